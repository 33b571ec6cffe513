using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Utilities;

namespace ResourceManipulation;

/// <summary>
/// Lays held items in a stepped pyramid: the bottom layer is <see cref="baseX"/> × <see cref="baseZ"/>, each layer above
/// one narrower in both directions and centred over the one below, turned with the items root. A pile is expected to
/// have a parent object, whose forward direction the items face.
/// </summary>
public class PileStorager : ResourceStorager
{
    /// <summary>Whether a flight reads its slot once (true) or follows it.</summary>
    public bool isPositionStatic = true;

    /// <summary>The template whose size sets the cell size.</summary>
    public Resource? example;

    /// <summary>Cells across the bottom layer, along x.</summary>
    public int baseX;

    /// <summary>Cells deep in the bottom layer, along z.</summary>
    public int baseZ;

    /// <summary>The cell size, copied from <see cref="example"/>.</summary>
    public Vector3 size;

    public Resource? Example => example;

    public override bool IsPositionStatic => isPositionStatic;

    /// <summary>Makes the items root when there is none and copies the cell size from the example, then readies the base.</summary>
    public override void Init(EList<Resource> resourcesList, Reference<int> maxResRef)
    {
        if (storageParent is null)
        {
            CreateResourcesRoot();
        }

        if (example is not null)
        {
            size = example.size;
        }

        base.Init(resourcesList, maxResRef);
        if (maxResRef.Value is > 0 and <= MostPresized)
        {
            storageParent?.EnsureChildCapacity(maxResRef.Value);
        }
    }

    public override void SetExampleResource(Resource newRes)
    {
        example = newRes;
        size = newRes.size;
    }

    public override Vector3 StaticPosition(int id) => DynamicPosition(id);

    /// <summary>
    /// The cell of slot <paramref name="id"/> in the pyramid, relative to the items root and turned with it. A slot outside
    /// the pyramid (a layer of negative size, or one with no cells left in a row) logs "alert!!" and gives the root's position.
    /// </summary>
    public override Vector3 DynamicPosition(int id)
    {
        var root = storageParent ?? Transform;
        var (layer, index) = Split(id);
        var width = baseX - layer;
        if (layer == -1 || width <= 0)
        {
            Log.Info("alert!!", this);
            return root.Position;
        }

        var offset = new Vector3(
            (0.5f - (width / 2f)) * size.X,
            (size.Y / 2f) + (size.Y * layer),
            (0.5f - ((baseZ - layer) / 2f)) * size.Z);
        offset.X += size.X * (index % width);
        offset.Z += size.Z * (index / width);
        return root.Position + Vector3.Transform(offset, root.Rotation);
    }

    /// <summary>
    /// Drops the item's reservation, turns it to face the forward direction of the pile's parent object, puts it on its
    /// slot under the items root and re-lays all held items.
    /// </summary>
    public override void StorageResource(Resource resource)
    {
        engaged.Remove(resource);
        var transform = resource.Transform;
        var facing = (Transform.Parent ?? Transform).Forward;
        transform.LocalRotation = Rotation.LookRotation(facing, Vector3.UnitY);
        transform.Position = StaticPosition(resource.IdInStorage);
        transform.SetParent(storageParent, worldPositionStays: true);
        RelayChildren();
    }

    /// <summary>Unparents the item, when given, keeping its world placement.</summary>
    public override void UnstorageResource(Resource resource)
    {
        if (EngineObject.IsAlive(resource))
        {
            resource.Transform.SetParent(null, worldPositionStays: true);
        }
    }

    /// <summary>
    /// The layer and the index within it of slot <paramref name="id"/>: the layers of (baseX − k)(baseZ − k) cells are
    /// passed one by one (a layer of no cells holds nothing); a layer of negative size gives layer −1.
    /// </summary>
    private (int Layer, int Index) Split(int id)
    {
        if (id <= 0)
        {
            return (0, id);
        }

        for (var k = 0; ; k++)
        {
            var n = (baseX - k) * (baseZ - k);
            if (n < 0)
            {
                return (-1, 0);
            }

            if (id < n)
            {
                return (k, id);
            }

            id -= n;
            if (id == 0)
            {
                return (k + 1, 0);
            }
        }
    }
}
