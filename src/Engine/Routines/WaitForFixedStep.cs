namespace Hearthline.Engine.Routines;

/// <summary>Yielded by a routine: resume in the next fixed step, after the fixed updates; the frame delta then reads as the fixed step.</summary>
public sealed class WaitForFixedStep
{
    /// <summary>One shared instance; the wait has no state.</summary>
    public static WaitForFixedStep Instance { get; } = new();
}
