namespace Hearthline.Engine.Rendering;

/// <summary>The built-in shapes a mesh renderer draws; each fits a unit box centred on the object (the plane is 10 × 10 on x–z).</summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Cone,
}
