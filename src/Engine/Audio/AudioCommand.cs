namespace Hearthline.Engine.Audio;

/// <summary>What a source was told, as the silent back-end records it.</summary>
public enum AudioCommand
{
    Play,
    Pause,
    Resume,
    Stop,

    /// <summary>The loudness heard or the pitch changed.</summary>
    Apply,
}
