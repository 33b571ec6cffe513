using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Refactoring.Trains;

/// <summary>
/// Lays the rail of a level's exit road along a path: copies of a rail and a sleeper template every few units, and a
/// ghost copy of each beside them, all made once under <see cref="holder"/>. The road value (0 to 1 along the covered
/// part of the path) is the built share: that share shows real rails and sleepers, the rest their ghosts. Changing the
/// value only shows and hides the pieces already made.
/// </summary>
public partial class PathPlacer : Behaviour
{
    /// <summary>The least distance between two pieces; smaller spacings are raised to it.</summary>
    public const float minSpacing = 0.5f;

    /// <summary>The object under which every piece is made.</summary>
    public SceneObject? holder;

    public SceneObject? railsTemplate;
    public SceneObject? sleepersTemplate;
    public SceneObject? ghostRailsTemplate;
    public SceneObject? ghostSleepersTemplate;

    /// <summary>The distance between two rail pieces along the path.</summary>
    public float railsSpacing = 2f;

    /// <summary>The distance between two sleepers along the path.</summary>
    public float sleepersSpacing = 3f;

    /// <summary>The part of the path the road covers, as fractions of the path length (x = start, y = end).</summary>
    public Vector2 roadDistanceBorders = new(0f, 1f);

    /// <summary>The built share, 0..1.</summary>
    public float roadValue = 0.5f;

    /// <summary>The pieces made, in path order.</summary>
    public List<SceneObject> rails = [];
    public List<SceneObject> sleepers = [];
    public List<SceneObject> ghostRails = [];
    public List<SceneObject> ghostSleepers = [];

    /// <summary>Whether a change of the path shows the current road value again (<see cref="OnPathUpdated"/>).</summary>
    public bool recreateOnPathUpdate;

    /// <summary>Raised with the new road value every time it is set.</summary>
    public event Action<float>? RoadValueChanged;

    /// <summary>The built share; setting it raises <see cref="RoadValueChanged"/> and shows the share (<see cref="EnableDistance"/>).</summary>
    public float RoadValue
    {
        get => roadValue;
        set
        {
            roadValue = value;
            RoadValueChanged?.Invoke(value);
            EnableDistance();
        }
    }

    /// <summary>The length the road covers: the path length times the span of the borders.</summary>
    public float PathDistance => PathLength * (roadDistanceBorders.Y - roadDistanceBorders.X);

    /// <summary>The distance along the path of the current road value.</summary>
    public float CurrentRoadDistance => DistanceAt(roadValue);

    /// <summary>The tip of the built share.</summary>
    public Vector3 CurrentRoadPoint => GetPointAtRoadValue(roadValue);

    /// <summary>The path point of any road value.</summary>
    public Vector3 GetPointAtRoadValue(float value) => PointAtDistance(DistanceAt(value));

    /// <summary>
    /// Shows the road value: makes the pieces when a list holds fewer than the covered part needs, then shows the first
    /// share of the rails and sleepers and the ghosts from there on (the split rounded to the nearest piece, halves to even).
    /// </summary>
    public void EnableDistance()
    {
        RaiseSpacings();
        var (start, end) = Borders();
        // Counted on the covered part as the pieces are laid: with an end clamped to the path, the span of the borders
        // would ask for pieces that are never laid, and every change would lay the whole road again.
        if (IsShort(rails, railsSpacing, start, end) || IsShort(sleepers, sleepersSpacing, start, end)
            || IsShort(ghostRails, railsSpacing, start, end) || IsShort(ghostSleepers, sleepersSpacing, start, end))
        {
            GeneratePath();
        }

        ShowFirst(rails, BuiltCount(rails));
        ShowFirst(sleepers, BuiltCount(sleepers));
        ShowFrom(ghostRails, BuiltCount(ghostRails));
        ShowFrom(ghostSleepers, BuiltCount(ghostSleepers));
    }

    /// <summary>
    /// Lays the pieces of every list along the covered part, one every spacing from its start, at the path's point and
    /// rotation; only with a path, all four templates and the holder. Pieces made before are kept.
    /// </summary>
    public void GeneratePath()
    {
        if (!HasPath || railsTemplate is null || sleepersTemplate is null || ghostRailsTemplate is null || ghostSleepersTemplate is null || holder is null)
        {
            return;
        }

        RaiseSpacings();
        var (start, end) = Borders();
        Lay(railsTemplate, railsSpacing, rails, start, end);
        Lay(sleepersTemplate, sleepersSpacing, sleepers, start, end);
        Lay(ghostRailsTemplate, railsSpacing, ghostRails, start, end);
        Lay(ghostSleepersTemplate, sleepersSpacing, ghostSleepers, start, end);
    }

    /// <summary>Called when the path's points have changed: with <see cref="recreateOnPathUpdate"/> the road value is shown again on the new path.</summary>
    public void OnPathUpdated()
    {
        if (recreateOnPathUpdate)
        {
            EnableDistance();
        }
    }

    private static bool IsShort(List<SceneObject> pieces, float spacing, float start, float end)
        => pieces.Count < MathF.Floor((end - start) / spacing);

    private static void ShowFirst(List<SceneObject> pieces, int count)
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            pieces[i].SetActive(i < count);
        }
    }

    private static void ShowFrom(List<SceneObject> pieces, int first)
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            pieces[i].SetActive(i >= first);
        }
    }

    private int BuiltCount(List<SceneObject> pieces) => (int)MathF.Round(roadValue * pieces.Count, MidpointRounding.ToEven);

    private void RaiseSpacings()
    {
        railsSpacing = Math.Max(railsSpacing, minSpacing);
        sleepersSpacing = Math.Max(sleepersSpacing, minSpacing);
    }

    /// <summary>Where the covered part starts and ends along the path; the end is kept within one length of the start of the path.</summary>
    private (float Start, float End) Borders()
    {
        var length = PathLength;
        return (length * roadDistanceBorders.X, Math.Clamp(length * roadDistanceBorders.Y, -length, length));
    }

    private float DistanceAt(float value)
    {
        var (start, end) = Borders();
        return start + ((end - start) * value);
    }

    private void Lay(SceneObject template, float spacing, List<SceneObject> pieces, float start, float end)
    {
        for (var d = start; d < end; d += spacing)
        {
            pieces.Add(Instantiate(template, PointAtDistance(d), RotationAtDistance(d), holder!.Transform));
        }
    }
}
