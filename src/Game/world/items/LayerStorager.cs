using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Utilities;

namespace ResourceManipulation;

/// <summary>
/// Lays held items in flat layers of <see cref="baseX"/> × <see cref="baseZ"/> cells centred on the storager, each layer
/// above the last without limit. Its slots move with it (a flight follows them).
/// </summary>
public class LayerStorager : ResourceStorager
{
    /// <summary>Cells across a layer, along x.</summary>
    public int baseX;

    /// <summary>Cells deep in a layer, along z.</summary>
    public int baseZ;

    /// <summary>The template whose size sets the cell size.</summary>
    public Resource? example;

    /// <summary>The cell size, copied from <see cref="example"/>.</summary>
    public Vector3 size;

    public override bool IsPositionStatic => false;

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
    }

    public override void SetExampleResource(Resource newRes)
    {
        example = newRes;
        size = newRes.size;
    }

    public override Vector3 StaticPosition(int id) => DynamicPosition(id);

    /// <summary>
    /// The cell of slot <paramref name="id"/>: layer id div (baseX × baseZ), then column and row within the layer, on a
    /// grid centred on the storager (without its rotation). An empty grid gives the storager's position; a grid of negative
    /// size logs "alert!!" and gives it too.
    /// </summary>
    public override Vector3 DynamicPosition(int id)
    {
        var origin = Transform.Position;
        if (baseX == 0 || baseZ == 0)
        {
            return origin;
        }

        var n = baseX * baseZ;
        int layer, index;
        if (id <= 0)
        {
            (layer, index) = (0, id);
        }
        else if (n < 0)
        {
            (layer, index) = (-1, 0);
        }
        else
        {
            (layer, index) = (id / n, id % n);
        }

        if (layer == -1)
        {
            Log.Info("alert!!", this);
            return origin;
        }

        var offset = new Vector3(
            (0.5f - (baseX / 2f)) * size.X,
            (size.Y / 2f) + (size.Y * layer),
            (0.5f - (baseZ / 2f)) * size.Z);
        offset.X += size.X * (index % baseX);
        offset.Z += size.Z * (index / baseX);
        return origin + offset;
    }

    /// <summary>Puts the item on its cell with the world's rotation, under the items root, and re-lays all held items.</summary>
    public override void StorageResource(Resource resource)
    {
        var transform = resource.Transform;
        transform.Rotation = Quaternion.Identity;
        transform.Position = StaticPosition(resource.IdInStorage);
        transform.SetParent(storageParent, worldPositionStays: true);
        RelayChildren();
    }

    /// <summary>Unparents the item, keeping its world placement.</summary>
    public override void UnstorageResource(Resource resource)
    {
        if (EngineObject.IsAlive(resource))
        {
            resource.Transform.SetParent(null, worldPositionStays: true);
        }
    }
}
