namespace Hearthline.Engine.Physics;

/// <summary>Which callback a pair raises in a step: it began, it goes on, or it ended.</summary>
internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
