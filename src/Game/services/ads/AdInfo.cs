namespace Hearthline.Game.Services;

/// <summary>What the mediation service tells about an ad with its events; the game's handlers do not read it.</summary>
public sealed record AdInfo(AdFormat Format, string Placement);
