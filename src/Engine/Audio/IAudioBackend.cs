namespace Hearthline.Engine.Audio;

/// <summary>
/// What turns the engine's audio sources into sound: told of every change of a source's state and of its loudness.
/// The engine keeps the state machine and the clock of each source; a back-end only follows, so every host plays the
/// same way and a silent back-end loses nothing.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>The source starts its clip from the beginning.</summary>
    void Play(AudioSource source);

    /// <summary>The source holds its place.</summary>
    void Pause(AudioSource source);

    /// <summary>The source goes on from where it held.</summary>
    void Resume(AudioSource source);

    /// <summary>The source ends (its clip ran out, or it was stopped).</summary>
    void Stop(AudioSource source);

    /// <summary>The loudness heard (its volume, the listener and the distance together, 0..1) or the pitch of a playing source changed.</summary>
    void Apply(AudioSource source, float volume, float pitch);

    /// <summary>The source is gone: free what was kept for it.</summary>
    void Release(AudioSource source);
}
