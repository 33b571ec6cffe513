using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;

namespace Morvex.VisualObjectsTransfer.Trail;

/// <summary>The data asset of a smooth trail: which template to pull and how long it fades out after its flight.</summary>
public sealed class TrailSettings : DataAsset
{
    [SerializeField]
    internal IReferenceSmoothTrailValue? trailProvider;

    /// <summary>Seconds of scaled time.</summary>
    [SerializeField]
    internal float trailFadeoutTime;

    public float TrailFadeoutTime => trailFadeoutTime;

    /// <summary>The trail template; refused with a clear error when content set no provider.</summary>
    public SmoothTrail GetTrailProvider()
        => (trailProvider ?? throw new InvalidOperationException($"The trail settings '{Name}' have no trail provider.")).GetValue();
}
