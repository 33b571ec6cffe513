using System.Numerics;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Tests.Support;

namespace Hearthline.Engine.Tests.Physics;

/// <summary>Builders of the small scenes the physics tests step through.</summary>
public static class PhysicsScenery
{
    /// <summary>An object at <paramref name="position"/>, with a recording probe when a log is given.</summary>
    public static SceneObject Object(string name, Vector3 position, CallLog? log = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        if (log is not null)
        {
            obj.AddComponent<ContactProbe>().Log = log;
        }

        return obj;
    }

    /// <summary>
    /// Adds a collider <paramref name="size"/> across: a sphere of that diameter, a cube of that side, or an upright
    /// capsule of that diameter and twice that height.
    /// </summary>
    public static Collider AddShape(SceneObject obj, ShapeKind shape, float size = 1f, bool trigger = false)
    {
        Collider collider = shape switch
        {
            ShapeKind.Sphere => Sphere(obj, size * 0.5f),
            ShapeKind.Box => Box(obj, new Vector3(size)),
            _ => Capsule(obj, size * 0.5f, size * 2f),
        };
        collider.IsTrigger = trigger;
        return collider;
    }

    public static SphereCollider Sphere(SceneObject obj, float radius)
    {
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        return sphere;
    }

    public static BoxCollider Box(SceneObject obj, Vector3 size)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public static CapsuleCollider Capsule(SceneObject obj, float radius, float height, CapsuleDirection direction = CapsuleDirection.Y)
    {
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Direction = direction;
        return capsule;
    }

    /// <summary>A rigid body; dynamic ones fall only when asked.</summary>
    public static Rigidbody Body(SceneObject obj, bool kinematic, bool gravity = false)
    {
        var body = obj.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        body.UseGravity = gravity;
        return body;
    }
}
