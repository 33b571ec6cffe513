namespace Hearthline.Engine.Routines;

/// <summary>Waits until the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : WaitInstruction
{
    public override bool KeepWaiting => !condition();
}
