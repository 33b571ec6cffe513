public abstract partial class TutorPanel<TPanel>
{
    /// <summary>Where a panel is: before its first stage, showing a stage, or playing a completion.</summary>
    public enum State
    {
        Create = 0,
        Progress = 1,
        CompleteProcess = 2,
    }
}
