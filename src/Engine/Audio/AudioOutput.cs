using Hearthline.Engine.Loop;

namespace Hearthline.Engine.Audio;

/// <summary>
/// The back-end that plays the engine's sources. It is a <see cref="NullAudioBackend"/> (silent, recording) until a
/// host with a sound device installs its own; an engine reset disposes an installed one and goes back to silence.
/// </summary>
public static class AudioOutput
{
    private static IAudioBackend backend = new NullAudioBackend();

    static AudioOutput() => EngineRuntime.RegisterReset(static () => UseBackend(null));

    /// <summary>The back-end in use.</summary>
    public static IAudioBackend Backend => backend;

    /// <summary>The silent back-end's record while it is the one in use; none with a device.</summary>
    public static NullAudioBackend? Record => backend as NullAudioBackend;

    /// <summary>Installs <paramref name="newBackend"/> (none: a fresh silent one), disposing the one in use.</summary>
    public static void UseBackend(IAudioBackend? newBackend)
    {
        var old = backend;
        backend = newBackend ?? new NullAudioBackend();
        if (!ReferenceEquals(old, backend))
        {
            old.Dispose();
        }
    }
}
