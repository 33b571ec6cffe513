namespace Game.QuestsCore;

public partial class QuestViewer
{
    /// <summary>Where a panel is: before <see cref="Init"/>, following its quest, or playing its completion (for good).</summary>
    public enum State
    {
        Create = 0,
        Progress = 1,
        CompleteProcess = 2,
    }
}
