using Hearthline.Engine.Loop;

namespace Hearthline.Engine.Audio;

/// <summary>
/// Advances the clocks of the sources that ever played, once a frame after the routines, and hands the back-end the
/// loudness each playing one is heard at when it changed. Made, and joined to the frame loop, when the runtime's first
/// source plays or its first listener wakes.
/// </summary>
internal sealed class AudioSystem : IFrameSystem
{
    // Changes smaller than this are not worth telling the back-end.
    private const float Epsilon = 1e-4f;

    private static AudioSystem? current;
    private readonly EngineRuntime runtime;
    private readonly List<AudioSource> sources = [];
    private readonly List<AudioListener> listeners = [];

    static AudioSystem() => EngineRuntime.RegisterReset(static () => current = null);

    private AudioSystem(EngineRuntime runtime) => this.runtime = runtime;

    public static AudioSystem Current
    {
        get
        {
            var runtime = EngineRuntime.Current;
            if (current is null || current.runtime != runtime)
            {
                current = new AudioSystem(runtime);
                runtime.AddFrameSystem(current);
            }

            return current;
        }
    }

    public void Add(AudioSource source)
    {
        if (!sources.Contains(source))
        {
            sources.Add(source);
        }
    }

    public void AddListener(AudioListener listener) => listeners.Add(listener);

    public void Advance(float deltaTime)
    {
        // Sound runs in real time: a slowed or paused game does not stretch a clip.
        var realDelta = Time.UnscaledDeltaTime;
        var listener = ActiveListener();
        var kept = 0;
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (source.IsDestroyed)
            {
                continue;
            }

            sources[kept++] = source;
            source.Advance(realDelta);
            if (source.IsPlaying)
            {
                ApplyLoudness(source, listener);
            }
        }

        sources.RemoveRange(kept, sources.Count - kept);
    }

    private static void ApplyLoudness(AudioSource source, AudioListener? listener)
    {
        var heard = listener is null ? 0f : source.Volume * Attenuation(source, listener);
        if (MathF.Abs(heard - source.AppliedVolume) < Epsilon && MathF.Abs(source.Pitch - source.AppliedPitch) < Epsilon)
        {
            return;
        }

        source.AppliedVolume = heard;
        source.AppliedPitch = source.Pitch;
        AudioOutput.Backend.Apply(source, heard, source.Pitch);
    }

    private static float Attenuation(AudioSource source, AudioListener listener)
    {
        if (!source.Spatial || source.MaxDistance <= 0f)
        {
            return 1f;
        }

        var distance = System.Numerics.Vector3.Distance(source.Transform.Position, listener.Transform.Position);
        return Math.Clamp(1f - (distance / source.MaxDistance), 0f, 1f);
    }

    private AudioListener? ActiveListener()
    {
        AudioListener? active = null;
        var kept = 0;
        for (var i = 0; i < listeners.Count; i++)
        {
            var listener = listeners[i];
            if (listener.IsDestroyed)
            {
                continue;
            }

            listeners[kept++] = listener;
            if (active is null && listener.IsActiveAndEnabled)
            {
                active = listener;
            }
        }

        listeners.RemoveRange(kept, listeners.Count - kept);
        return active;
    }
}
