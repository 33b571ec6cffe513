using Hearthline.Engine.Scenes;

namespace Morvex.VisualObjectsTransfer.Trail;

/// <summary>One trail template, set by content.</summary>
[Serializable]
public class TrailValue : IReferenceSmoothTrailValue
{
    [SerializeField]
    internal SmoothTrail? smoothTrail;

    /// <summary>The template; refused with a clear error when content set none.</summary>
    public SmoothTrail GetValue() => smoothTrail ?? throw new InvalidOperationException("The trail value has no trail template.");
}
