using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Physics;

/// <summary>
/// A 2D contact, only so that game code can name and relay it (see <see cref="Collider2D"/>). The engine never makes
/// one: there is no 2D physics world.
/// </summary>
public sealed class Collision2D(Collider2D collider)
{
    /// <summary>The other collider.</summary>
    public Collider2D Collider { get; } = collider;

    public SceneObject SceneObject => Collider.SceneObject;
}
