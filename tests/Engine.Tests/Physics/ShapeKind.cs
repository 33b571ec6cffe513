namespace Hearthline.Engine.Tests.Physics;

/// <summary>The collider shapes that test tables run over.</summary>
public enum ShapeKind
{
    Sphere,
    Box,
    Capsule,
}
