using Hearthline.Engine.Assets;

namespace DefaultNamespace;

/// <summary>The ad settings asset. For now it holds only whether this run is the first: the ad units and timings come with the ad facade.</summary>
public class AdViewSettings : DataAsset
{
    /// <summary>Whether the settings store held no "version" at start-up; written by the game manager, passed to the attribution service.</summary>
    public bool IsFirsRun { get; set; }
}
