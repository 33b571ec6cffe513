/*
 * Checks audio sources without real sound: the silent back-end writes the commands it receives
 * into a record, and tests read states and times from the source and commands and volumes from
 * that record. Every test starts with a booted host and one listener, and Source builds a silent
 * clip of a chosen length. Play, Pause, UnPause and Stop change the state at once, while clip time
 * and the heard volume move on with the host's steps.
 */
using System.Numerics;
using Hearthline.Engine.Audio;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Tests.Audio;

/// <summary>Sources on the silent back-end, stepped at 0.1 s a frame: their states, their clock, and what the listener hears.</summary>
public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// Samples per second. At 1000, a clip of 0.55 s has 550 samples, so the lengths used here come
    /// out whole.
    /// </summary>
    private const int Rate = 1000;
    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameDelta = 0.1f });
    private readonly AudioListener listener;

    public AudioSourceTests()
    {
        host.Boot();
        listener = new SceneObject("Ears").AddComponent<AudioListener>();
    }

    public void Dispose() => host.Dispose();

    private static NullAudioBackend Record => AudioOutput.Record!;

    /// <summary>A source of a clip of <paramref name="seconds"/> at <paramref name="at"/>.</summary>
    private static AudioSource Source(float seconds = 0.55f, bool loop = false, Vector3 at = default)
    {
        var source = new SceneObject("Source").AddComponent<AudioSource>();
        source.Transform.Position = at;
        source.Clip = AudioClip.Create("Beep", new float[(int)(Rate * seconds)], Rate);
        source.Loop = loop;
        return source;
    }

    /// <summary>
    /// Leaves out the Apply entries, so that what remains is the sequence of playback commands,
    /// oldest first.
    /// </summary>
    private static AudioCommand[] Commands(AudioSource source) => [.. Record.EntriesOf(source).Select(static e => e.Command).Where(static c => c != AudioCommand.Apply)];

    /// <summary>
    /// UnPause on a stopped source does nothing and leaves no command, which is why the expected
    /// list begins with Play. Pausing holds the time through two frames, while stopping sets it
    /// back to 0.
    /// </summary>
    [Fact]
    public void A_source_is_stopped_until_played_then_pauses_goes_on_and_stops_on_command()
    {
        var source = Source();
        Assert.Equal(AudioSourceState.Stopped, source.State);
        source.UnPause();
        Assert.Equal(AudioSourceState.Stopped, source.State);

        source.Play();
        Assert.True(source.IsPlaying);
        host.Step(2);
        source.Pause();
        Assert.Equal(AudioSourceState.Paused, source.State);
        Assert.False(source.IsPlaying);
        var held = source.Time;
        host.Step(2);
        Assert.Equal(held, source.Time);

        source.UnPause();
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.Equal(AudioSourceState.Stopped, source.State);
        Assert.Equal(0f, source.Time);
        Assert.Equal([AudioCommand.Play, AudioCommand.Pause, AudioCommand.Resume, AudioCommand.Stop], Commands(source));
    }

    /// <summary>
    /// Five frames reach 0.5 s, still inside the clip; the sixth reaches 0.6 s and passes its end.
    /// The loop carries the excess over, 0.6 − 0.55 = 0.05 s, and its restart is recorded as a
    /// second Play.
    /// </summary>
    [Fact]
    public void A_clip_ends_by_itself_unless_looped_and_a_loop_starts_again_from_its_beginning()
    {
        var once = Source(0.55f);
        var looped = Source(0.55f, loop: true);
        once.Play();
        looped.Play();
        host.Step(5);
        Assert.True(once.IsPlaying);
        host.Step(1);

        Assert.Equal(AudioSourceState.Stopped, once.State);
        Assert.True(looped.IsPlaying);
        Assert.Equal(0.05f, looped.Time, 3);
        Assert.Equal([AudioCommand.Play, AudioCommand.Play], Commands(looped));
    }

    /// <summary>
    /// The source is paused at about 0.3 s, and Play starts it again from 0 where UnPause would
    /// have gone on from there.
    /// </summary>
    [Fact]
    public void Play_always_starts_from_the_beginning()
    {
        var source = Source(2f);
        source.Play();
        host.Step(3);
        source.Pause();
        source.Play();
        Assert.Equal(0f, source.Time);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// The far source is 15 away with a range of 20, so it is heard at 0.8 × (1 − 15 / 20) = 0.2;
    /// the near one is not spatial and keeps its 0.8. Turning the listener off brings the volume to
    /// 0 but does not stop the source, so the sound returns when the listener does.
    /// </summary>
    [Fact]
    public void Nothing_is_heard_while_the_listener_is_off_and_a_spatial_source_fades_with_its_distance()
    {
        var near = Source(5f);
        var far = Source(5f, at: new Vector3(15f, 0f, 0f));
        far.Spatial = true;
        far.MaxDistance = 20f;
        near.Volume = 0.8f;
        far.Volume = 0.8f;
        near.Play();
        far.Play();
        host.Step();
        Assert.Equal(0.8f, Record.EntriesOf(near)[^1].Volume, 3);
        Assert.Equal(0.2f, Record.EntriesOf(far)[^1].Volume, 3);

        listener.SceneObject.SetActive(false);
        host.Step();
        Assert.Equal(0f, Record.EntriesOf(near)[^1].Volume);
        Assert.True(near.IsPlaying);

        listener.SceneObject.SetActive(true);
        host.Step();
        Assert.Equal(0.8f, Record.EntriesOf(near)[^1].Volume, 3);
    }

    /// <summary>
    /// Values outside a range are moved to its nearest end and do not throw; the middle row shows a
    /// pitch inside the range passing unchanged.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0f, 0.01f, AudioSource.MinPitch)]
    [InlineData(1.5f, 1f, 1.5f, 1.5f)]
    [InlineData(7f, 1f, 9f, AudioSource.MaxPitch)]
    public void Volume_and_pitch_are_kept_in_their_ranges(float volume, float keptVolume, float pitch, float keptPitch)
    {
        var source = Source();
        source.Volume = volume;
        source.Pitch = pitch;
        Assert.Equal(keptVolume, source.Volume);
        Assert.Equal(keptPitch, source.Pitch);
    }

    /// <summary>
    /// No frame is stepped, so only the calls made here are recorded: Capacity + 10 plays and one
    /// stop. Written counts those pushed out as well, while Entries holds just the newest, with the
    /// stop last.
    /// </summary>
    [Fact]
    public void The_record_keeps_the_newest_entries_in_a_ring_of_fixed_size()
    {
        var source = Source();
        for (var i = 0; i < NullAudioBackend.Capacity + 10; i++)
        {
            source.Play();
        }

        source.Stop();
        var entries = Record.Entries();
        Assert.Equal(NullAudioBackend.Capacity, entries.Count);
        Assert.Equal(NullAudioBackend.Capacity + 11, Record.Written);
        Assert.Equal(AudioCommand.Stop, entries[^1].Command);
    }

    /// <summary>
    /// Nobody calls Stop here: destroying the object and stepping a frame is enough to make it the
    /// last command.
    /// </summary>
    [Fact]
    public void A_destroyed_source_stops()
    {
        var source = Source(5f);
        source.Play();
        EngineObject.Destroy(source.SceneObject);
        host.Step();
        Assert.Equal(AudioCommand.Stop, Commands(source)[^1]);
    }
}
