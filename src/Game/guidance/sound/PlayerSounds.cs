using System.Collections;
using System.Numerics;
using Hearthline.Engine.Audio;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Utilities;

/// <summary>
/// The sound hub: one-shot cues for the game's events and the step loops of the level's sound zones. While the player
/// is in a zone, that zone's kind of loop plays with its volume following the player's speed (silent at rest), after
/// a short fade-in; leaving fades it out from full step volume and pauses it. Zones of one kind share one loop, so
/// leaving either of two overlapping zones of a kind fades the loop out although the player is still in the other.
/// <see cref="Instance"/> is the hub once one is made.
/// </summary>
public class PlayerSounds : Behaviour
{
    private static PlayerSounds? instance;

    /// <summary>The player's own tool hits.</summary>
    public AudioSource? playerAxeHit;

    public AudioSource? playerPickaxeHit;

    /// <summary>Hits placed in the world: the workers', and the zone kinds Axe and Pickaxe.</summary>
    public AudioSource? axeHit;

    public AudioSource? pickaxeHit;

    /// <summary>The step loops.</summary>
    public AudioSource? grassSteps;

    public AudioSource? groundSteps;

    public AudioSource? woodSteps;

    public AudioSource? treesAppear;

    public AudioSource? trainHorn;

    public AudioSource? roadBuild;

    public AudioSource? roadBuildTick;

    public AudioSource? itemStashedTick;

    public AudioSource? resourceAdded;

    public AudioSource? upgradeBought;

    public SoundsSettings settings = null!;

    /// <summary>Each step source's running volume routine, made at its first <see cref="PlaySteps"/>.</summary>
    [NonSerialized]
    public Dictionary<AudioSource, RoutineHandle?> easings = [];

    static PlayerSounds() => EngineRuntime.RegisterReset(static () => instance = null);

    /// <summary>The hub, set when it is created.</summary>
    public static PlayerSounds? Instance => instance;

    public SoundsSettings Settings => settings;

    public void PlayerAxePlay(Vector3 position) => playerAxeHit?.Play();

    public void PlayerPickaxePlay(Vector3 position) => playerPickaxeHit?.Play();

    /// <summary>A worker's axe strike at <paramref name="pos"/>.</summary>
    public void AxePlay(Vector3 pos) => PlayAt(axeHit, pos);

    /// <summary>A worker's pickaxe strike at <paramref name="pos"/>.</summary>
    public void PickaxePlay(Vector3 pos) => PlayAt(pickaxeHit, pos);

    /// <summary>A station's first train arriving at <paramref name="worldPos"/>.</summary>
    public void TrainHornPlay(Vector3 worldPos) => PlayAt(trainHorn, worldPos);

    /// <summary>A road fully paid.</summary>
    public void PlayRoadBuild() => roadBuild?.Play();

    /// <summary>An item paid into a road.</summary>
    public void PlayRoadBuildTick() => roadBuildTick?.Play();

    /// <summary>An item banked at a seller, at <paramref name="transformPosition"/>.</summary>
    public void PlayItemStashed(Vector3 transformPosition) => PlayAt(itemStashedTick, transformPosition);

    /// <summary>An item paid into a pad or an offer; the pitch rises with the fill fraction <paramref name="a"/> (clamped to 0..1).</summary>
    public void PlayResourceAdded(float a)
    {
        if (resourceAdded is not null)
        {
            resourceAdded.Pitch = settings.LerpPitch(a);
            resourceAdded.Play();
        }
    }

    /// <summary>An upgrade or an offer fully paid.</summary>
    public void PlayUpgradeBought() => upgradeBought?.Play();

    /// <summary>Follows the player through a freshly loaded level's sound zones; called at every level load. Each zone reports its own player.</summary>
    public void ControlZones(List<SoundsZone> zones, PlayerController target)
    {
        foreach (var zone in zones)
        {
            zone.EnteredZone += OnZoneEnter;
        }

        foreach (var zone in zones)
        {
            zone.ExitZone += OnZoneExit;
        }
    }

    public void OnZoneEnter(PlayerController? player, SoundsZone zone)
    {
        if (player is not null && SelectByType(zone.sound) is { } source)
        {
            PlaySteps(source, player);
        }
    }

    public void OnZoneExit(PlayerController? player, SoundsZone zone)
    {
        if (SelectByType(zone.sound) is { } source)
        {
            PauseSteps(source);
        }
    }

    /// <summary>The hub's source for a zone kind; a value outside the kinds is an argument error.</summary>
    public AudioSource? SelectByType(SoundsZone.PlayerSound type) => type switch
    {
        SoundsZone.PlayerSound.Axe => axeHit,
        SoundsZone.PlayerSound.Pickaxe => pickaxeHit,
        SoundsZone.PlayerSound.GrassStep => grassSteps,
        SoundsZone.PlayerSound.GroundStep => groundSteps,
        SoundsZone.PlayerSound.WoodStep => woodSteps,
        SoundsZone.PlayerSound.TreesAppear => treesAppear,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No sound source of this kind."),
    };

    /// <summary>Starts (or goes on with) a step loop, fades it in no louder than the player's speed allows, then keeps it following the speed.</summary>
    public void PlaySteps(AudioSource source, PlayerController target)
    {
        if (!source.IsPlaying)
        {
            source.Play();
        }

        source.UnPause();
        StopEasing(source);
        easings[source] = RoutineUtils.Start(FadeInThenControl(source, target));
    }

    /// <summary>Fades a step loop out from full step volume and pauses it; a loop never played is left alone.</summary>
    public void PauseSteps(AudioSource source)
    {
        if (!easings.ContainsKey(source))
        {
            return;
        }

        StopEasing(source);
        easings[source] = RoutineUtils.Start(RoutineUtils.LerpFloat10(settings.timeToChangeVolume, f => source.Volume = settings.LerpVolumeSteps(f), source.Pause));
    }

    /// <summary>Every frame, for ever: the loop's volume follows the player's speed.</summary>
    public IEnumerator Control(AudioSource source, PlayerController target)
    {
        while (true)
        {
            source.Volume = settings.LerpVolumeSteps(target.CurrentSpeed01);
            yield return null;
        }
    }

    /// <summary>Silences everything at a level change: the volume routines end and every zone kind's source is left paused at its start.</summary>
    public void Stop()
    {
        foreach (var source in easings.Keys)
        {
            StopEasing(source);
        }

        foreach (var kind in Enum.GetValues<SoundsZone.PlayerSound>())
        {
            if (SelectByType(kind) is { } source)
            {
                source.Play();
                source.Pause();
            }
        }
    }

    protected override void Awake() => instance = this;

    private static void PlayAt(AudioSource? source, Vector3 position)
    {
        if (source is not null)
        {
            source.Transform.Position = position;
            source.Play();
        }
    }

    private IEnumerator FadeInThenControl(AudioSource source, PlayerController target)
    {
        yield return RoutineUtils.LerpFloat01(settings.timeToChangeVolume, f => source.Volume = settings.LerpVolumeSteps(Math.Clamp(f, 0f, target.CurrentSpeed01)));
        yield return Control(source, target);
    }

    private void StopEasing(AudioSource source)
    {
        if (easings.TryGetValue(source, out var routine) && routine is not null)
        {
            RoutineUtils.Stop(routine);
        }
    }
}
