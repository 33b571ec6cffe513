using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Audio;

/// <summary>
/// A player of one clip at its object's world position. <see cref="Play"/> starts the clip from its beginning,
/// <see cref="Pause"/> holds it, <see cref="UnPause"/> goes on, <see cref="Stop"/> ends it; a clip that is not looped
/// ends by itself when it runs out. The engine keeps the source's clock (advanced once a frame by the real time times
/// the pitch, after the routines), so every host reports the same <see cref="State"/>. What is heard is the volume,
/// silenced while no listener is on and, for a spatial source, faded out with its distance from the listener.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>The lowest and highest pitch a source plays at.</summary>
    public const float MinPitch = 0.1f, MaxPitch = 3f;

    private float volume = 1f;
    private float pitch = 1f;

    /// <summary>The clip played; changing it while playing takes effect at the next <see cref="Play"/>.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Start again at the clip's end, in place of stopping.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether the distance from the listener lowers the volume (linearly, silent at <see cref="MaxDistance"/>).</summary>
    public bool Spatial { get; set; }

    /// <summary>World units at which a spatial source falls silent.</summary>
    public float MaxDistance { get; set; } = 30f;

    /// <summary>0..1; values outside are clamped.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>How fast the clip plays, <see cref="MinPitch"/>..<see cref="MaxPitch"/>; values outside are clamped.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Clamp(float.IsNaN(value) ? 1f : value, MinPitch, MaxPitch);
    }

    public AudioSourceState State { get; private set; }

    /// <summary>Whether the clip is running (not stopped, not paused).</summary>
    public bool IsPlaying => State == AudioSourceState.Playing;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>The loudness last handed to the back-end; -1 until the first.</summary>
    internal float AppliedVolume { get; set; } = -1f;

    internal float AppliedPitch { get; set; } = -1f;

    /// <summary>Starts the clip from its beginning, whatever the state; without a clip nothing happens.</summary>
    public void Play()
    {
        if (Clip is null || IsDestroyed)
        {
            return;
        }

        AudioSystem.Current.Add(this);
        Time = 0f;
        State = AudioSourceState.Playing;
        AppliedVolume = -1f;
        AudioOutput.Backend.Play(this);
    }

    /// <summary>Holds a playing clip at its place; otherwise nothing.</summary>
    public void Pause()
    {
        if (State == AudioSourceState.Playing)
        {
            State = AudioSourceState.Paused;
            AudioOutput.Backend.Pause(this);
        }
    }

    /// <summary>Goes on with a paused clip; otherwise nothing (a stopped clip stays stopped).</summary>
    public void UnPause()
    {
        if (State == AudioSourceState.Paused)
        {
            State = AudioSourceState.Playing;
            AudioOutput.Backend.Resume(this);
        }
    }

    /// <summary>Ends the clip and goes back to its beginning.</summary>
    public void Stop()
    {
        if (State != AudioSourceState.Stopped)
        {
            State = AudioSourceState.Stopped;
            Time = 0f;
            AudioOutput.Backend.Stop(this);
        }
    }

    /// <summary>Moves the clock of a playing source on by <paramref name="realDelta"/> seconds; a clip that is not looped stops at its end.</summary>
    internal void Advance(float realDelta)
    {
        if (State != AudioSourceState.Playing || Clip is null)
        {
            return;
        }

        Time += realDelta * pitch;
        var length = Clip.Length;
        if (Time < length)
        {
            return;
        }

        if (Loop)
        {
            // Started again by the same clock on every host; the loudness is handed over again in the same frame.
            Time %= length;
            AppliedVolume = -1f;
            AudioOutput.Backend.Play(this);
        }
        else
        {
            Stop();
        }
    }

    protected internal override void OnDestroy()
    {
        Stop();
        AudioOutput.Backend.Release(this);
    }
}
