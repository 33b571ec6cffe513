namespace Hearthline.Engine.Routines;

/// <summary>What a routine waits for, and so in which pass of the frame it is resumed.</summary>
internal enum RoutineWait
{
    None,
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    FixedStep,
    EndOfFrame,
    Instruction,
    Routine,
}
