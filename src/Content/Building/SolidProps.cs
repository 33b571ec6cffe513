using Hearthline.Engine.Physics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Hearthline.Content.Building;

/// <summary>
/// The check that a level has nothing the player walks through by mistake: every shape drawn standing where the player
/// walks needs a solid collider, on itself or on an object above it in the template (a tree's collider covers its crown).
/// Flat shapes (the ground, markers, a pond) are walked over, shapes wholly above the player's head pass over it, and
/// see-through shapes (previews, effects) are not solid. Meshes generated at run time are judged by what makes them.
/// </summary>
internal static class SolidProps
{
    /// <summary>Shapes no taller than this lie flat on the ground.</summary>
    private const float FlatHeight = 0.3f;

    /// <summary>A shape whose lowest point is above this passes over the player's head.</summary>
    private const float OverHead = 2.2f;

    public static void Validate(SceneObject level)
    {
        foreach (var shape in level.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (!StandsInTheWay(shape) || HasSolidCollider(shape.Transform))
            {
                continue;
            }

            ContentCheck.That(false, $"{level.Name}: {shape.Name}", "a solid prop with no collider: the player would walk through it");
        }
    }

    /// <summary>Whether the shape rises off the ground below head height; rotations are left out, as props stand upright.</summary>
    private static bool StandsInTheWay(MeshRenderer shape)
    {
        if ((shape.Mesh is null && shape.Shape == PrimitiveShape.Plane) || shape.Color.A < 1f)
        {
            return false;
        }

        // A mesh filled in at run time (the rails a line sweeps) has no shape to judge in the template.
        if (shape.SceneObject.GetComponent<MeshFilter>() is not null && shape.Mesh is not { Vertices.Length: > 0 })
        {
            return false;
        }

        var (low, high) = LocalSpan(shape);
        var scale = shape.Transform.LossyScale.Y;
        var height = MathF.Abs((high - low) * scale);
        var lowest = shape.Transform.Position.Y + MathF.Min(low * scale, high * scale);
        return height > FlatHeight && lowest < OverHead;
    }

    /// <summary>The lowest and highest local y of the shape: primitive shapes span one unit about their centre.</summary>
    private static (float Low, float High) LocalSpan(MeshRenderer shape)
    {
        if (shape.Mesh is not { Vertices.Length: > 0 } mesh)
        {
            return (-0.5f, 0.5f);
        }

        var (low, high) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var vertex in mesh.Vertices)
        {
            (low, high) = (MathF.Min(low, vertex.Y), MathF.Max(high, vertex.Y));
        }

        return (low, high);
    }

    private static bool HasSolidCollider(Transform? transform)
    {
        for (; transform is not null; transform = transform.Parent)
        {
            foreach (var collider in transform.SceneObject.GetComponents<Collider>())
            {
                if (!collider.IsTrigger)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
