using Hearthline.Engine.Assets;
using Hearthline.Engine.Audio;
using Morvex.EngineObject.Utils;

/// <summary>The tuning of the game's sounds (fade time, volumes, the pitch range of payments) and the sources made for one level, dropped before the next loads.</summary>
public class SoundsSettings : DataAsset
{
    /// <summary>Seconds of a step loop's fade in or out.</summary>
    public float timeToChangeVolume = 0.24f;

    public float maxVolume = 0.3f;

    /// <summary>The step loops' volume at full speed.</summary>
    public float maxVolumeSteps = 0.15f;

    /// <summary>The pitch of a payment's first item.</summary>
    public float pitchFrom;

    /// <summary>The pitch of a payment's last item.</summary>
    public float pitchTo;

    /// <summary>Kept with the settings; nothing plays it.</summary>
    public AudioSource? addedItemSound;

    /// <summary>Kept with the settings; nothing plays it.</summary>
    public AudioSource? fullfilledSound;

    /// <summary>Sources made for the current level, destroyed before the next loads.</summary>
    public List<AudioSource>? sources = [];

    public float LerpPitch(float a) => pitchFrom + (Math.Clamp(a, 0f, 1f) * (pitchTo - pitchFrom));

    public float LerpVolumeSteps(float a) => Math.Clamp(a, 0f, 1f) * maxVolumeSteps;

    public float LerpVolume(float a) => Math.Clamp(a, 0f, 1f) * maxVolume;

    /// <summary>Keeps <paramref name="target"/> until the next level is loaded.</summary>
    public void ControlAudioSource(AudioSource target) => (sources ??= []).Add(target);

    /// <summary>Destroys the objects of the sources made for the passed level; called before every level load.</summary>
    public void BeforeLevelLoad()
    {
        sources ??= [];
        foreach (var source in sources)
        {
            if (source is not null && !source.IsDestroyed)
            {
                ObjectUtils.SafeDestroy(source.SceneObject);
            }
        }

        sources.Clear();
    }
}
