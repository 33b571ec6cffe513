namespace Utilities;

/// <summary>Set helpers.</summary>
public static class HashSetUtils
{
    /// <summary>Adds every element in order; those already present are ignored.</summary>
    public static void AddRange<T>(HashSet<T> hashSet, IEnumerable<T> addRange)
    {
        foreach (var element in addRange)
        {
            hashSet.Add(element);
        }
    }
}
