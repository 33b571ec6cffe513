namespace Hearthline.Game.Services;

/// <summary>Why the mediation service could not load or show an ad.</summary>
public sealed record AdErrorInfo(int Code, string Message);
