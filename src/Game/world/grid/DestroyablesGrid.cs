using System.Numerics;
using Decoration.GridOutline;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using ResourceManipulation;
using Addons.Scripting.Scripting_Utilities;

/// <summary>
/// A level's ground sown with destroyables on a regular grid of points, divided into zones that each lock what they
/// guard until they are cleared. Which objects are already gone is kept across runs as one character per point that
/// lies in a zone ("1" standing, "0" gone), under one key for the whole game; passing the level deletes it.
/// </summary>
public class DestroyablesGrid : Behaviour
{
    /// <summary>The settings-store key of the grid's state.</summary>
    public const string SaveKey = "grid_saves";

    private const char Standing = '1';
    private const char Cleared = '0';

    /// <summary>Varies every new object's visual; optional.</summary>
    public GenerateSettings? _transformGenerateSettings;

    /// <summary>The zones.</summary>
    public List<SquareInGrid> squares = [];

    /// <summary>The grid points as world (x, z), in fill order.</summary>
    public List<Vector2> points = [];

    /// <summary>The extent of the grid from its origin along x and z.</summary>
    public Vector2 size;

    /// <summary>The offset of the first row and column.</summary>
    public float startOffset;

    /// <summary>The distance between neighbouring points.</summary>
    public float pointsSpacing = 1f;

    /// <summary>The layers that count as floor when the points are filled.</summary>
    public int detectFloorMask = Physics.DefaultRaycastLayers;

    /// <summary>Draws the grid overlay in an editor also when the grid is not selected; no editor reads it here.</summary>
    public bool alwaysDrawGizmos;

    /// <summary>The state string loaded or last saved.</summary>
    public char[] saveArray = [];

    /// <summary>One entry per point that lies in a zone, in point order; none for a cleared or empty point.</summary>
    public List<DestroyableResourceCore?> grid = [];

    /// <summary>
    /// Locks what every zone guards, places the objects that are not cleared yet, unlocks the zones already empty and
    /// hands the zones that guard an extraction point to <paramref name="outline"/>; called by the level at every load.
    /// </summary>
    public void Init(PlayerController player, OutlineController? outline)
    {
        foreach (var square in squares)
        {
            square.PreInit();
        }

        LoadSavesArray();
        grid.Clear();
        var i = 0;
        foreach (var point in points)
        {
            var square = ZoneOf(point);
            if (square is null)
            {
                continue;
            }

            if (i < saveArray.Length && saveArray[i] == Cleared)
            {
                grid.Add(null);
            }
            else
            {
                grid.Add(CreateAssotiation(point, square));
            }

            i++;
        }

        var outlined = new List<SquareInGrid>();
        foreach (var square in squares)
        {
            square.Init();
            if (square.ControlExtractionPoint)
            {
                outlined.Add(square);
            }
        }

        outline?.Init(player, outlined);
    }

    /// <summary>Places <paramref name="zone"/>'s object at (point.x, 0, point.y), follows its destruction and varies its visual; none when the zone has no template.</summary>
    public DestroyableResourceCore? CreateAssotiation(Vector2 point, SquareInGrid zone)
    {
        var made = zone.AddDestroyableAt(new Vector3(point.X, 0f, point.Y));
        if (made is null)
        {
            return null;
        }

        made.Destroyed += OnGridObjectDestroyed;
        if (_transformGenerateSettings is not null && made.VisualPart is { } visual)
        {
            _transformGenerateSettings.ApplySettings(visual);
        }

        return made;
    }

    /// <summary>Stores one character per entry of <see cref="grid"/> and writes the store, so a cleared object stays cleared even after a kill.</summary>
    public void Save()
    {
        var state = new char[grid.Count];
        for (var i = 0; i < state.Length; i++)
        {
            state[i] = grid[i] is null ? Cleared : Standing;
        }

        saveArray = state;
        SaveUtils.SaveString(SaveKey, new string(state));
        SettingsStore.Save();
    }

    /// <summary>Reads the stored state; empty when none is stored.</summary>
    public void LoadSavesArray() => saveArray = SaveUtils.GetPrefsString(SaveKey).ToCharArray();

    /// <summary>Deletes the stored state; the level calls it when it is passed, so the next level starts with every point standing.</summary>
    public void ClearGridSaves() => SaveUtils.DeletePref(SaveKey);

    /// <summary>For testers: every standing object takes its own damage per item once, with no owner, so one that throws a single item vanishes.</summary>
    public void DestroyGridObjects()
    {
        foreach (var standing in grid.ToArray())
        {
            if (EngineObject.IsAlive(standing))
            {
                // No owner: what it throws goes to its alternate owner or is not made.
                standing.TakeDamage(standing.RequiredDamagePerResource, null!);
            }
        }
    }

    /// <summary>For authoring: the points of the extent, spaced evenly from the offset, that lie over floor.</summary>
    public void FillPoints()
    {
        points.Clear();
        if (pointsSpacing <= 0f)
        {
            return;
        }

        var origin = Transform.Position;
        for (var a = startOffset; a < size.X; a += pointsSpacing)
        {
            for (var b = startOffset; b < size.Y; b += pointsSpacing)
            {
                var p = new Vector2(origin.X + a, origin.Z + b);
                var floor = IsFloorExist(p);
                Log.Info(FormattableString.Invariant($"Grid point {p.X}, {p.Y}: {(floor ? "floor" : "no floor")}"), this);
                if (floor)
                {
                    points.Add(p);
                }
            }
        }
    }

    /// <summary>Whether a short ray straight down at (x, z) meets the floor layers.</summary>
    public bool IsFloorExist(Vector2 point)
        => Physics.Raycast(new Vector3(point.X, 0.1f, point.Y), -Vector3.UnitY, 0.2f, detectFloorMask);

    /// <summary>For authoring: the zones are every zone among the grid's children.</summary>
    public void FindSquares() => squares = [.. GetComponentsInChildren<SquareInGrid>(includeInactive: true)];

    /// <summary>For authoring: converts every zone's older lockable list.</summary>
    public void Migrate()
    {
        foreach (var square in squares)
        {
            square.Migrate();
        }
    }

    /// <summary>The zone of the highest priority that contains <paramref name="point"/>, the first in order among equals; none outside every zone.</summary>
    private SquareInGrid? ZoneOf(Vector2 point)
    {
        SquareInGrid? best = null;
        foreach (var square in squares)
        {
            if (square.Contains(point) && (best is null || square.Priority > best.Priority))
            {
                best = square;
            }
        }

        return best;
    }

    private void OnGridObjectDestroyed(DestroyableResourceCore destroyed)
    {
        var index = grid.IndexOf(destroyed);
        if (index >= 0)
        {
            grid[index] = null;
        }

        Save();
    }
}
