namespace Hearthline.Engine.Tests.Support;

/// <summary>
/// A shared record of callbacks, in the order they ran. A plain class (not a list, not serializable), so a clone's
/// field points at the same log as its template's.
/// </summary>
public sealed class CallLog
{
    private readonly List<string> entries = [];

    public IReadOnlyList<string> Entries => entries;

    public void Add(string entry) => entries.Add(entry);

    public void Clear() => entries.Clear();

    /// <summary>The entries so far, clearing the log, so each step of a test asserts only what that step did.</summary>
    public string[] Take()
    {
        var taken = entries.ToArray();
        entries.Clear();
        return taken;
    }
}
