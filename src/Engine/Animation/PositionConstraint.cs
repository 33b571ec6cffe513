using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Animation;

/// <summary>
/// Keeps its object at the weighted mean of its sources' world positions plus <see cref="TranslationOffset"/> (in world space).
/// Applied once a frame after the routines and before the late updates, so late updates read the constrained position;
/// only while enabled on an active object, and only while its live sources weigh more than 0: otherwise the object stays where it is.
/// </summary>
public sealed class PositionConstraint : Behaviour
{
    [SerializeField]
    [SuppressMessage("Style", "IDE0044:Make field readonly", Justification = "Clones set the stored field; a readonly field is not stored.")]
    private List<ConstraintSource> sources = [];

    /// <summary>Added to the sources' position.</summary>
    [field: SerializeField]
    public Vector3 TranslationOffset { get; set; }

    public int SourceCount => sources.Count;

    /// <summary>Appends a source and returns its index.</summary>
    public int AddSource(ConstraintSource source)
    {
        sources.Add(source);
        return sources.Count - 1;
    }

    public ConstraintSource GetSource(int index) => sources[index];

    /// <summary>Replaces the source at <paramref name="index"/>.</summary>
    public void SetSource(int index, ConstraintSource source) => sources[index] = source;

    public void RemoveSource(int index) => sources.RemoveAt(index);

    protected internal override void Awake() => ConstraintSystem.Current.Add(this);

    /// <summary>Moves the object to where the sources put it; called by the constraint system once a frame.</summary>
    internal void Apply()
    {
        var sum = Vector3.Zero;
        var total = 0f;
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (source.Weight > 0f && IsAlive(source.SourceTransform))
            {
                sum += source.SourceTransform.Position * source.Weight;
                total += source.Weight;
            }
        }

        if (total > 0f)
        {
            Transform.Position = (sum / total) + TranslationOffset;
        }
    }
}
