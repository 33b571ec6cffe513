using Utilities;

namespace Addons.Internal.AdditionalScriptingUtilities;

/// <summary>A list whose temporary entries remove themselves after a delay on the shared routine runner.</summary>
public class DelayedAutoremoveList<T> : List<T>
{
    /// <summary>Adds <paramref name="item"/> now and removes one equal element after <paramref name="keepingTime"/> seconds (at once for 0 or less).</summary>
    public void AddTemporarily(T item, float keepingTime)
    {
        Add(item);
        RoutineUtils.StartRoutine(RoutineUtils.Delay(keepingTime, () => Remove(item)));
    }
}
