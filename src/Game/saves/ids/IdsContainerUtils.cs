namespace Morvex.ObjectWithId;

/// <summary>Lookups in a container's entries.</summary>
public static class IdsContainerUtils
{
    /// <summary>The first entry of <paramref name="container"/> with this ID; none when no entry has it.</summary>
    public static IObjectWithID? GetObjectWithID(IIDsContainer container, Guid id)
        => container.GetIDs().FirstOrDefault(e => e.ID == id);
}
