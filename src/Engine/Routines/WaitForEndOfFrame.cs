namespace Hearthline.Engine.Routines;

/// <summary>Yielded by a routine: resume at the end of this frame, after rendering and before destruction.</summary>
public sealed class WaitForEndOfFrame
{
    public static WaitForEndOfFrame Instance { get; } = new();
}
