using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.UI;

/// <summary>
/// What the pointer is doing, handed to pointer handlers. Positions are screen pixels from the bottom-left corner (the
/// UI's space; <see cref="Input.Input.PointerPosition"/> counts from the top left). One instance is reused: read it
/// during the call, do not keep it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the last frame while held; zero in the frame of the press.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current or last press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object of the topmost raycast-target graphic under the pointer now; null when it is over no UI.</summary>
    public SceneObject? HitObject { get; internal set; }

    /// <summary>The object whose handler got the press; null when the press hit no handler.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>Whether the pointer is now over <paramref name="component"/>'s object or one of its children.</summary>
    public bool IsOver(Component component) => HitObject is { } hit && hit.Transform.IsChildOf(component.Transform);
}
