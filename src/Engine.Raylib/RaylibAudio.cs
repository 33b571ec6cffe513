using Hearthline.Engine.Audio;
using Hearthline.Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hearthline.Engine.Raylib;

/// <summary>
/// Plays the engine's sources on the sound device. Each clip is uploaded once, the first time a source plays it, and
/// every source plays an alias of it, so several sources of one clip keep their own volume, pitch and place. The
/// engine keeps each source's clock and starts a looped clip again when it runs out.
/// </summary>
public sealed class RaylibAudio : IAudioBackend
{
    private readonly Dictionary<AudioClip, Sound> clips = [];
    private readonly Dictionary<AudioSource, (AudioClip Clip, Sound Sound)> voices = [];
    private bool disposed;

    private RaylibAudio()
    {
    }

    /// <summary>Opens the sound device; when it cannot be opened, logs one warning and returns none (the game plays on silently).</summary>
    public static RaylibAudio? TryOpen()
    {
        try
        {
            Rl.InitAudioDevice();
            if (Rl.IsAudioDeviceReady())
            {
                return new RaylibAudio();
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"No sound: {e.Message}");
            return null;
        }

        Log.Warning("No sound device could be opened; the game plays on without sound.");
        return null;
    }

    public void Play(AudioSource source)
    {
        if (Voice(source) is not { } voice)
        {
            return;
        }

        Rl.SetSoundPitch(voice, source.Pitch);
        Rl.SetSoundVolume(voice, 0f);
        Rl.PlaySound(voice);
    }

    public void Pause(AudioSource source)
    {
        if (voices.TryGetValue(source, out var voice))
        {
            Rl.PauseSound(voice.Sound);
        }
    }

    public void Resume(AudioSource source)
    {
        if (voices.TryGetValue(source, out var voice))
        {
            Rl.ResumeSound(voice.Sound);
        }
    }

    public void Stop(AudioSource source)
    {
        if (voices.TryGetValue(source, out var voice))
        {
            Rl.StopSound(voice.Sound);
        }
    }

    public void Apply(AudioSource source, float volume, float pitch)
    {
        if (voices.TryGetValue(source, out var voice))
        {
            Rl.SetSoundVolume(voice.Sound, volume);
            Rl.SetSoundPitch(voice.Sound, pitch);
        }
    }

    public void Release(AudioSource source)
    {
        if (voices.Remove(source, out var voice))
        {
            Rl.StopSound(voice.Sound);
            Rl.UnloadSoundAlias(voice.Sound);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        foreach (var voice in voices.Values)
        {
            Rl.StopSound(voice.Sound);
            Rl.UnloadSoundAlias(voice.Sound);
        }

        foreach (var sound in clips.Values)
        {
            Rl.UnloadSound(sound);
        }

        voices.Clear();
        clips.Clear();
        Rl.CloseAudioDevice();
    }

    private Sound? Voice(AudioSource source)
    {
        if (disposed || source.Clip is not { } clip)
        {
            return null;
        }

        if (voices.TryGetValue(source, out var held))
        {
            if (held.Clip == clip)
            {
                return held.Sound;
            }

            // The source was given another clip since it last played.
            Rl.UnloadSoundAlias(held.Sound);
            voices.Remove(source);
        }

        if (!clips.TryGetValue(clip, out var sound))
        {
            var wave = Rl.LoadWaveFromMemory(".wav", WaveFile.Encode(clip));
            sound = Rl.LoadSoundFromWave(wave);
            Rl.UnloadWave(wave);
            clips[clip] = sound;
        }

        var voice = Rl.LoadSoundAlias(sound);
        voices[source] = (clip, voice);
        return voice;
    }
}
