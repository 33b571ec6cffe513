using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Physics;

/// <summary>
/// A 2D collider, only so that game code can name and relay 2D contacts. There is no 2D physics world: nothing tests
/// these colliders and no 2D callback is ever raised by the engine.
/// </summary>
public sealed class Collider2D : Component
{
    [field: SerializeField]
    public bool IsTrigger { get; set; }
}
