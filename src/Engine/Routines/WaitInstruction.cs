namespace Hearthline.Engine.Routines;

/// <summary>
/// A custom wait: yielded by a routine, which resumes once <see cref="KeepWaiting"/> reads false.
/// It is asked when yielded and then once a frame, after the updates.
/// </summary>
public abstract class WaitInstruction
{
    public abstract bool KeepWaiting { get; }
}
