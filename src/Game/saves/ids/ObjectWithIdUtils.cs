namespace Morvex.ObjectWithId;

/// <summary>Identity tests on any object.</summary>
public static class ObjectWithIdUtils
{
    /// <summary>The object's ID when it has an identity (true); otherwise the all-zero GUID and false.</summary>
    public static bool TryGetID(object? obj, out Guid id)
    {
        if (obj is IObjectWithID withId)
        {
            id = withId.ID;
            return true;
        }

        id = Guid.Empty;
        return false;
    }
}
