using Hearthline.Content.Building;
using Hearthline.Engine.Audio;
using Hearthline.Engine.Scenes;

namespace Hearthline.Content.Assets;

/// <summary>
/// The game's sounds, made here at start from a few synthesised shapes (noise bursts, decaying tones, a two-tone horn)
/// into sample buffers, and the sound hub's sources that play them: footstep loops for grass, bare ground and wood,
/// the tool hits, the cues of the bank, the pads, the roads and the trains. No sound comes from a file.
/// </summary>
public static class SoundAssets
{
    public const int SampleRate = 22050;

    // Loud enough to be heard over the steps, soft enough for a tick that repeats every 0.12 s.
    private const float CueVolume = 0.45f;

    /// <summary>Gives <paramref name="hub"/> its settings and its sources (children of its object), and puts the listener on <paramref name="listener"/>.</summary>
    public static void Wire(PlayerSounds hub, SoundsSettings settings, SceneObject listener)
    {
        listener.AddComponent<AudioListener>();
        hub.settings = settings;
        // A payment's ticks climb in pitch as the pad fills.
        settings.pitchFrom = 0.9f;
        settings.pitchTo = 1.6f;

        var root = hub.SceneObject;
        hub.grassSteps = Loop(root, SoundSynth.Steps("Grass steps", SampleRate, brightness: 0.35f, knock: 0f));
        hub.groundSteps = Loop(root, SoundSynth.Steps("Ground steps", SampleRate, brightness: 0.15f, knock: 0.2f));
        hub.woodSteps = Loop(root, SoundSynth.Steps("Wood steps", SampleRate, brightness: 0.6f, knock: 0.9f));
        var chop = SoundSynth.Chop("Chop", SampleRate);
        var mining = SoundSynth.Clang("Mining hit", SampleRate);
        hub.playerAxeHit = Cue(root, chop, spatial: false);
        hub.playerPickaxeHit = Cue(root, mining, spatial: false);
        hub.axeHit = Cue(root, chop, spatial: true);
        hub.pickaxeHit = Cue(root, mining, spatial: true);
        hub.treesAppear = Cue(root, SoundSynth.Whoosh("Trees appear", SampleRate), spatial: false);
        hub.trainHorn = Cue(root, SoundSynth.Horn("Train horn", SampleRate), spatial: true);
        hub.roadBuild = Cue(root, SoundSynth.Chord("Road built", SampleRate, [392f, 494f, 587f], 0.6f), spatial: false);
        hub.roadBuildTick = Cue(root, SoundSynth.Tick("Road tick", SampleRate, 900f, 0.045f), spatial: false);
        hub.itemStashedTick = Cue(root, SoundSynth.Tick("Item stashed", SampleRate, 1320f, 0.07f), spatial: true);
        hub.resourceAdded = Cue(root, SoundSynth.Tick("Item paid", SampleRate, 660f, 0.09f), spatial: false);
        hub.upgradeBought = Cue(root, SoundSynth.Arpeggio("Upgrade bought", SampleRate, [523f, 659f, 784f, 1046f]), spatial: false);
        Validate(hub);
    }

    /// <summary>Checks that the hub has its settings and every source, each with a clip.</summary>
    public static void Validate(PlayerSounds hub)
    {
        const string asset = "Sound hub";
        ContentCheck.Set(hub.settings, asset, nameof(hub.settings));
        AudioSource?[] sources =
        [
            hub.playerAxeHit, hub.playerPickaxeHit, hub.axeHit, hub.pickaxeHit, hub.grassSteps, hub.groundSteps, hub.woodSteps,
            hub.treesAppear, hub.trainHorn, hub.roadBuild, hub.roadBuildTick, hub.itemStashedTick, hub.resourceAdded, hub.upgradeBought,
        ];
        ContentCheck.NoneMissing(sources, asset, "sources");
        ContentCheck.That(Array.TrueForAll(sources, static s => s!.Clip is not null), asset, "a source has no clip");
    }

    private static AudioSource Loop(SceneObject root, AudioClip clip)
    {
        var source = Source(root, clip);
        source.Loop = true;
        // The hub fades it in with the player's speed.
        source.Volume = 0f;
        return source;
    }

    private static AudioSource Cue(SceneObject root, AudioClip clip, bool spatial)
    {
        var source = Source(root, clip);
        source.Volume = CueVolume;
        source.Spatial = spatial;
        source.MaxDistance = 40f;
        return source;
    }

    private static AudioSource Source(SceneObject root, AudioClip clip)
    {
        var source = ContentObjects.Child(root, clip.Name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
