namespace Hearthline.Content.Building;

/// <summary>A shipped definition that failed its check; the message names the asset and what is wrong with it.</summary>
public sealed class InvalidContentException(string asset, string problem) : Exception($"{asset}: {problem}.")
{
    /// <summary>The name of the bad asset.</summary>
    public string Asset { get; } = asset;
}
