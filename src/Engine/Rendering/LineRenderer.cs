using System.Numerics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Rendering;

/// <summary>
/// Draws a line through a list of points, its width running from <see cref="StartWidth"/> to <see cref="EndWidth"/>
/// and its colour along <see cref="ColorGradient"/> (0 at the first point, 1 at the last, by length).
/// Points are in world space, or in the object's local space when <see cref="UseWorldSpace"/> is off.
/// A new line has two points at the origin and is white.
/// </summary>
public sealed class LineRenderer : Component
{
    [SerializeField]
    private Vector3[] positions = new Vector3[2];

    [SerializeField]
    private int positionCount = 2;

    [SerializeField]
    private Gradient colorGradient = new();

    [field: SerializeField]
    public bool Enabled { get; set; } = true;

    /// <summary>Whether the points are world positions (else positions local to the object).</summary>
    [field: SerializeField]
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Width at the first point, in world units.</summary>
    [field: SerializeField]
    public float StartWidth { get; set; } = 0.1f;

    /// <summary>Width at the last point, in world units.</summary>
    [field: SerializeField]
    public float EndWidth { get; set; } = 0.1f;

    /// <summary>How many points the line has; growing adds points at the origin, shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => positionCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > positions.Length)
            {
                Array.Resize(ref positions, Math.Max(value, positions.Length * 2));
            }
            else if (value < positionCount)
            {
                Array.Clear(positions, value, positionCount - value);
            }

            positionCount = value;
        }
    }

    /// <summary>A copy of the colour along the line; setting keeps a copy of the given gradient.</summary>
    public Gradient ColorGradient
    {
        get => new(colorGradient);
        set => colorGradient = new Gradient(value);
    }

    /// <summary>The colour at the first point; setting it changes the first colour key and the first alpha key.</summary>
    public Color StartColor
    {
        get => colorGradient.Evaluate(0f);
        set => SetEndKeys(value, first: true);
    }

    /// <summary>The colour at the last point; setting it changes the last colour key and the last alpha key.</summary>
    public Color EndColor
    {
        get => colorGradient.Evaluate(1f);
        set => SetEndKeys(value, first: false);
    }

    /// <summary>Whether the line draws this frame: enabled, on an active object, with at least two points.</summary>
    public bool IsVisible => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy && positionCount >= 2;

    /// <summary>The points of the line, for the renderer.</summary>
    internal ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, positionCount);

    /// <summary>The colour gradient itself, without a copy, for the renderer.</summary>
    internal Gradient SharedGradient => colorGradient;

    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        return positions[index];
    }

    public void SetPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        positions[index] = position;
    }

    /// <summary>Makes the line these points: the count becomes the number given.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    /// <summary>Copies the points into <paramref name="destination"/>; returns how many were copied.</summary>
    public int GetPositions(Span<Vector3> destination)
    {
        var count = Math.Min(destination.Length, positionCount);
        positions.AsSpan(0, count).CopyTo(destination);
        return count;
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)positionCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {positionCount} points.");
        }
    }

    private void SetEndKeys(Color color, bool first)
    {
        var colors = colorGradient.ColorKeys;
        var alphas = colorGradient.AlphaKeys;
        if (colors.Length == 0)
        {
            colors = [new(color, first ? 0f : 1f)];
        }
        else
        {
            var i = first ? 0 : colors.Length - 1;
            colors[i] = colors[i] with { Color = color };
        }

        if (alphas.Length == 0)
        {
            alphas = [new(color.A, first ? 0f : 1f)];
        }
        else
        {
            var i = first ? 0 : alphas.Length - 1;
            alphas[i] = alphas[i] with { Alpha = color.A };
        }

        colorGradient.SetKeys(colors, alphas);
    }
}
