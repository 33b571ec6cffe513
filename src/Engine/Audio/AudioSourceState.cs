namespace Hearthline.Engine.Audio;

/// <summary>Where a source is in its clip: not started (or ended), running, or held at its place.</summary>
public enum AudioSourceState
{
    Stopped,
    Playing,
    Paused,
}
