/*
 * Exercises the PlayerSounds hub: step loops that fade with zones and speed, the stop of its
 * sources, and the pitch of payment ticks. The constructor gives the hub its settings and sources
 * and the player a joystick; Zone and Control then hand zones to the hub. A test calls a
 * detector's enter or exit by hand and lets Run advance the frames while holding the stick.
 * Results are read from the sources and from the command record of the silent back-end, which
 * shows what was really sent to the output.
 */
using System.Numerics;
using DefaultNamespace.Refactoring.Items;
using Detectors;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Audio;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;

namespace Hearthline.Game.Tests.guidance.sound;

/// <summary>
/// The sound hub with its default settings (fade 0.24 s, steps at 0.15 at full speed) on the silent back-end, stepped at
/// 0.02 s a frame; zones are entered and left through their detectors by hand.
/// </summary>
public sealed class PlayerSoundsTests : IDisposable
{
    private const float Frame = 0.02f;
    private readonly GameTestHost host = new(frameDelta: Frame);
    private readonly PlayerSounds hub;
    private readonly PlayerController player;
    private readonly DynamicJoystick joystick;

    public PlayerSoundsTests()
    {
        new SceneObject("Ears").AddComponent<AudioListener>();
        var root = new SceneObject("Sounds");
        hub = root.AddComponent<PlayerSounds>();
        // A pitch range of 1 to 2 makes the expected pitch simply 1 plus the fill fraction.
        hub.settings = DataAsset.Create<SoundsSettings>("Test sounds", s => (s.pitchFrom, s.pitchTo) = (1f, 2f));
        hub.grassSteps = Source(root, "Grass", loop: true);
        hub.woodSteps = Source(root, "Wood", loop: true);
        hub.groundSteps = Source(root, "Ground", loop: true);
        hub.axeHit = Source(root, "Axe");
        hub.pickaxeHit = Source(root, "Pickaxe");
        hub.treesAppear = Source(root, "Trees");
        hub.resourceAdded = Source(root, "Paid");
        joystick = new SceneObject("Stick").AddComponent<DynamicJoystick>();
        player = new SceneObject("Player").AddComponent<PlayerController>();
        player.joystick = joystick;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Read afresh at each use; it is there only while the silent back-end is the one in use.
    /// </summary>
    private static NullAudioBackend Record => AudioOutput.Record!;

    private static AudioSource Source(SceneObject root, string name, bool loop = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(root.Transform, worldPositionStays: false);
        var source = obj.AddComponent<AudioSource>();
        // 2000 silent samples at 1000 a second make a clip of 2 s.
        source.Clip = AudioClip.Create(name, new float[2000], 1000);
        source.Loop = loop;
        return source;
    }

    /// <summary>
    /// The detector is returned beside its zone because the tests trigger it directly instead of
    /// moving a player through a collider.
    /// </summary>
    private (SoundsZone Zone, PlayerDetector Detector) Zone(SoundsZone.PlayerSound kind)
    {
        var obj = new SceneObject($"{kind} zone");
        var detector = obj.AddComponent<PlayerDetector>();
        var zone = obj.AddComponent<SoundsZone>();
        zone.sound = kind;
        zone.playerDetector = detector;
        return (zone, detector);
    }

    private void Control(params SoundsZone[] zones)
    {
        hub.ControlZones([.. zones], player);
        // The zones follow their detectors from their first frame.
        host.Step();
    }

    /// <summary>
    /// Builds a new bridge at each read, so enter and exit receive different instances around the
    /// same player.
    /// </summary>
    private ItemsOwnerPlayerBridge Bridge => new() { PlayerController = player };

    private float Speed
    {
        set => joystick.input = new Vector2(value, 0f);
    }

    /// <summary>Steps <paramref name="seconds"/> of frames, holding the speed (the stick is read every frame).</summary>
    private void Run(float seconds, float speed)
    {
        // Rounding is needed because a quotient such as 0.3 / 0.02 may come out just below 15, and
        // the loop would otherwise depend on that error.
        for (var i = 0; i < MathF.Round(seconds / Frame); i++)
        {
            Speed = speed;
            host.Step();
        }
    }

    /// <summary>
    /// The settled volume is the full step volume times the speed: 0.15 · 0.5 = 0.075, and 0 at
    /// rest, where the loop keeps playing silently.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.15f)]
    [InlineData(0.5f, 0.075f)]
    [InlineData(0f, 0f)]
    public void Entering_fades_the_loop_in_over_the_fade_time_to_what_the_speed_allows(float speed, float volume)
    {
        var (zone, detector) = Zone(SoundsZone.PlayerSound.GrassStep);
        Control(zone);
        detector.CallEnterManually(Bridge);
        Assert.True(hub.grassSteps!.IsPlaying);
        Run(0.12f, 1f);
        // Halfway through the 0.24 s fade the volume is near half of 0.15, that is 0.075, with
        // room for a frame either way.
        Assert.InRange(hub.grassSteps.Volume, 0.06f, 0.09f);
        // Brings the total to 0.26 s, just past the fade, so from here the speed alone sets the
        // volume.
        Run(0.14f, speed);
        Assert.Equal(volume, hub.grassSteps.Volume, 3);
        Run(1f, speed);
        Assert.Equal(volume, hub.grassSteps.Volume, 3);
        Assert.True(hub.grassSteps.IsPlaying);
        // The last record entry shows that the volume also reached the back-end and was not only
        // set on the source.
        Assert.Equal(volume, Record.EntriesOf(hub.grassSteps)[^1].Volume, 3);
    }

    [Fact]
    public void Leaving_at_rest_fades_out_from_full_step_volume_and_then_pauses_the_loop()
    {
        var (zone, detector) = Zone(SoundsZone.PlayerSound.GrassStep);
        Control(zone);
        detector.CallEnterManually(Bridge);
        Run(0.5f, 0f);
        Assert.Equal(0f, hub.grassSteps!.Volume);

        // The fade starts from the full step volume although the loop is silent at rest. One frame
        // in, it is 0.15 · (1 - 0.02 / 0.24), about 0.1375.
        detector.CallExitManually(Bridge);
        // The fade's first step is a frame into it: just under the full step volume.
        Assert.InRange(hub.grassSteps.Volume, 0.13f, 0.15f);
        Run(0.12f, 0f);
        Assert.InRange(hub.grassSteps.Volume, 0.06f, 0.09f);
        Assert.True(hub.grassSteps.IsPlaying);
        Run(0.14f, 0f);
        Assert.Equal(AudioSourceState.Paused, hub.grassSteps.State);
        Assert.Equal(0f, hub.grassSteps.Volume);
        // Apply entries only carry settings and may follow the pause, so they are skipped to find
        // the last real command.
        Assert.Equal(AudioCommand.Pause, Record.EntriesOf(hub.grassSteps).Last(static e => e.Command != AudioCommand.Apply).Command);
    }

    [Fact]
    public void Leaving_a_zone_whose_loop_never_played_does_nothing()
    {
        var (zone, detector) = Zone(SoundsZone.PlayerSound.WoodStep);
        Control(zone);
        detector.CallExitManually(Bridge);
        Run(0.5f, 1f);
        Assert.Equal(AudioSourceState.Stopped, hub.woodSteps!.State);
        // Not even a pause may be sent for a loop that was never started.
        Assert.Empty(Record.EntriesOf(hub.woodSteps));
    }

    [Fact]
    public void Overlapping_zones_of_two_kinds_run_a_loop_each_and_leaving_one_fades_only_its_own()
    {
        var (grass, grassDetector) = Zone(SoundsZone.PlayerSound.GrassStep);
        var (wood, woodDetector) = Zone(SoundsZone.PlayerSound.WoodStep);
        Control(grass, wood);
        grassDetector.CallEnterManually(Bridge);
        woodDetector.CallEnterManually(Bridge);
        // 0.3 s is longer than the fade, so both loops are at full volume before one zone is left.
        Run(0.3f, 1f);
        woodDetector.CallExitManually(Bridge);
        Run(0.3f, 1f);

        Assert.Equal(AudioSourceState.Paused, hub.woodSteps!.State);
        Assert.True(hub.grassSteps!.IsPlaying);
        Assert.Equal(0.15f, hub.grassSteps.Volume, 3);
    }

    [Fact]
    public void Overlapping_zones_of_one_kind_share_a_loop_that_leaving_either_fades_out_although_the_player_is_still_in_the_other()
    {
        var (first, firstDetector) = Zone(SoundsZone.PlayerSound.GrassStep);
        var (second, secondDetector) = Zone(SoundsZone.PlayerSound.GrassStep);
        Control(first, second);
        firstDetector.CallEnterManually(Bridge);
        Run(0.3f, 1f);
        secondDetector.CallEnterManually(Bridge);
        // Entering the second zone starts the shared loop's fade again from zero; one frame in,
        // the volume is about 0.0125.
        Assert.InRange(hub.grassSteps!.Volume, 0f, 0.02f);
        Run(0.3f, 1f);
        Assert.Equal(0.15f, hub.grassSteps.Volume, 3);

        // The loop is kept by kind and does not count its zones, so this exit pauses it while the
        // second zone is still occupied.
        firstDetector.CallExitManually(Bridge);
        Run(0.3f, 1f);
        Assert.Equal(AudioSourceState.Paused, hub.grassSteps.State);
    }

    [Fact]
    public void Stop_during_a_fade_in_leaves_every_loop_paused_at_its_start_with_no_volume_routine_running()
    {
        var (zone, detector) = Zone(SoundsZone.PlayerSound.GrassStep);
        Control(zone);
        detector.CallEnterManually(Bridge);
        // 0.1 s lies inside the 0.24 s fade, so a volume routine is still running when Stop is
        // called.
        Run(0.1f, 1f);
        var volume = hub.grassSteps!.Volume;

        hub.Stop();
        Run(0.5f, 1f);
        // Stop also pauses and rewinds sources that never played, so all six must end in the same
        // state.
        Assert.All([hub.grassSteps, hub.woodSteps!, hub.groundSteps!, hub.axeHit!, hub.pickaxeHit!, hub.treesAppear!], s =>
        {
            Assert.Equal(AudioSourceState.Paused, s.State);
            Assert.Equal(0f, s.Time);
        });
        // Exact equality is meant: a routine that survived Stop would have changed the volume
        // during the 0.5 s since.
        Assert.Equal(volume, hub.grassSteps.Volume);
        Assert.All(hub.easings.Values, r => Assert.True(r!.IsDone));
    }

    /// <summary>
    /// The fraction is clamped to 0..1 before it is mapped to the pitch range: -1 becomes 0 and
    /// gives 1, 3 becomes 1 and gives 2, and 0.5 gives 1.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.5f)]
    [InlineData(-1f, 1f)]
    [InlineData(3f, 2f)]
    public void A_payment_tick_plays_at_the_pitch_of_its_fill_fraction_clamped_to_the_range(float fill, float pitch)
    {
        hub.PlayResourceAdded(fill);
        // Single also checks that one call sends exactly one Play.
        var played = Record.EntriesOf(hub.resourceAdded!).Single(static e => e.Command == AudioCommand.Play);
        Assert.Equal(pitch, played.Pitch, 3);
    }

    /// <summary>
    /// An enum can hold any number through a cast, so SelectByType must reject unknown values
    /// itself, naming its parameter type.
    /// </summary>
    [Fact]
    public void A_zone_kind_outside_the_kinds_is_an_argument_error()
        => Assert.Throws<ArgumentOutOfRangeException>("type", () => hub.SelectByType((SoundsZone.PlayerSound)17));
}
