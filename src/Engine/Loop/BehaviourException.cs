namespace Hearthline.Engine.Loop;

/// <summary>Rethrown by a host set to rethrow: a behaviour's callback or routine threw during the frame.</summary>
public sealed class BehaviourException(Exception inner) : Exception($"A behaviour threw: {inner.Message}", inner);
