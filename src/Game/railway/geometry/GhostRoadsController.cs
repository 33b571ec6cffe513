using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Level;
using Morvex.EngineObject.Utils;
using Refactoring.Trains;

namespace StorageAndDelivery.Railway;

/// <summary>
/// Shows where the railways of hidden stations will run: at each level load one preview per station with a road, the
/// rail of that road's whole line drawn with the template's look. A preview shows only while the station's road is
/// still hidden, the road it depends on is built and the station's mine is enabled; it is refreshed when that road is
/// built and when the mine's or the station's stop reasons flip. The game manager builds the previews at level load and
/// clears them at level change.
/// </summary>
public class GhostRoadsController : Behaviour
{
    /// <summary>The preview's mesh target, with its see-through look.</summary>
    public MeshFilter? template;

    /// <summary>The current level's previews by item.</summary>
    public Dictionary<GhostRoadItem, MeshFilter> atCurrentLevel = [];

    /// <summary>The current level's items, in station order.</summary>
    public List<GhostRoadItem> items = [];

    // Taken back at the clear, so that a passed level winding down (its mines dropping their reasons) refreshes nothing.
    private readonly List<Action> unsubscribe = [];

    /// <summary>Builds the previews of a freshly loaded level, after the level and its stations are set up; called at every level load.</summary>
    public void OnLevelLoad(GameLevel level)
    {
        ClearOnLevelLoad();
        if (template is null)
        {
            return;
        }

        foreach (var station in level.stations)
        {
            if (station.road?.trainRoad is not { } line)
            {
                continue;
            }

            var lockedByRoad = station.lockedBy?.road;
            var item = new GhostRoadItem(station, line, [lockedByRoad?.trainRoad], station.extractionPoint);
            var preview = Instantiate(template, Transform);
            preview.Transform.Position -= new Vector3(0f, 0.01f, 0f);
            atCurrentLevel[item] = preview;
            items.Add(item);
            Action refresh = () => RefreshItem(item);
            if (lockedByRoad is not null)
            {
                lockedByRoad.RoadBuilt += refresh;
                unsubscribe.Add(() => lockedByRoad.RoadBuilt -= refresh);
            }

            if (station.extractionPoint?.stopReasons is { } mineReasons)
            {
                mineReasons.StatteChanged += refresh;
                unsubscribe.Add(() => mineReasons.StatteChanged -= refresh);
            }

            // A station shown by its own reasons (a cleared grid) shows its road, so its preview must go.
            var stationReasons = station.stopReasons;
            stationReasons.StatteChanged += refresh;
            unsubscribe.Add(() => stationReasons.StatteChanged -= refresh);
        }

        CreateMeshes();
        foreach (var item in items)
        {
            RefreshItem(item);
        }
    }

    /// <summary>Destroys the previews (their meshes and objects) and forgets the level's items; called at every level change.</summary>
    public void ClearOnLevelLoad()
    {
        foreach (var preview in atCurrentLevel.Values)
        {
            if (!IsAlive(preview))
            {
                continue;
            }

            ObjectUtils.SafeDestroy(preview.SharedMesh);
            ObjectUtils.SafeDestroy(preview.SceneObject);
        }

        foreach (var undo in unsubscribe)
        {
            undo();
        }

        unsubscribe.Clear();
        atCurrentLevel.Clear();
        items.Clear();
    }

    /// <summary>Writes into every preview, in a mesh of its own, the rails of its road's whole line, however far that road is built.</summary>
    public void CreateMeshes()
    {
        foreach (var (item, preview) in atCurrentLevel)
        {
            preview.SharedMesh = new Mesh { Name = TrainRoadMeshGenerator.GeneratedMeshName(item.trainRoad) };
            item.trainRoad.UpdateGhostMeshTip(preview);
        }
    }

    /// <summary>Shows the item's preview exactly while its parent roads are built, its mine is enabled and its road is hidden.</summary>
    public void RefreshItem(GhostRoadItem item)
    {
        if (!atCurrentLevel.TryGetValue(item, out var preview))
        {
            Log.Error("not contain key", this);
            return;
        }

        preview.SceneObject.SetActive(item.IsParentRoadsBuiltAndEnabled() && item.IsEpEnabled() && item.IsRoadLocked());
    }
}
