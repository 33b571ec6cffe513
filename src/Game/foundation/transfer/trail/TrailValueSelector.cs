/*
 * Resolves a trail template from one of two nested sources, either of which may itself be another
 * selector, since both fields take the interface this class implements.
 */
using Hearthline.Engine.Scenes;
using Morvex.SerializableReferenceObjectValue;

namespace Morvex.VisualObjectsTransfer.Trail;

/// <summary>One of two trail templates, chosen by a bool condition on every read.</summary>
[Serializable]
public class TrailValueSelector : ValueSelector<SmoothTrail>, IReferenceSmoothTrailValue
{
    [SerializeField]
    internal IReferenceSmoothTrailValue? ifTrueTrailProvider;

    [SerializeField]
    internal IReferenceSmoothTrailValue? ifFalseTrailProvider;

    public override SmoothTrail ConditionTrueValue => Provider(ifTrueTrailProvider).GetValue();

    public override SmoothTrail ConditionFalseValue => Provider(ifFalseTrailProvider).GetValue();

    /// <summary>
    /// Throws when a side is read, not at load, so an unset side goes unnoticed until its own
    /// property is used.
    /// </summary>
    private static IReferenceSmoothTrailValue Provider(IReferenceSmoothTrailValue? provider)
        => provider ?? throw new InvalidOperationException("The trail selector has no trail for the chosen side.");
}
