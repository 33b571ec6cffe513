namespace Hearthline.Engine.Input;

/// <summary>A key held down for the duration, or tapped for one frame when the duration is zero.</summary>
public sealed record KeyPress(int Line, double Start, double Duration, Key Key) : InputMove(Line, Start, Duration);
