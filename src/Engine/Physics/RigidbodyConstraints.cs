namespace Hearthline.Engine.Physics;

/// <summary>
/// Axes on which the simulation may not move or turn a rigid body. Frozen position axes hold against velocity, gravity,
/// the ground and push-out (explicit moves and sets still move the body); the world never turns bodies, so the rotation
/// flags are kept only as set.
/// </summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 1 << 1,
    FreezePositionY = 1 << 2,
    FreezePositionZ = 1 << 3,
    FreezeRotationX = 1 << 4,
    FreezeRotationY = 1 << 5,
    FreezeRotationZ = 1 << 6,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}
