using System.Collections;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Utilities;

/// <summary>
/// A radial fill in the world that counts a duration from empty to full over a processing point, a merge point or a
/// trade offer; <see cref="DoByTime"/> is the routine that runs it and ends when the time is up.
/// </summary>
public class WorldUiTimerIndicator : Behaviour
{
    /// <summary>The images that show the fill.</summary>
    public List<Image?> indicationImages = [];

    /// <summary>The transform the indicator follows while it fills; none by default.</summary>
    public Transform? indicateAt;

    /// <summary>Shown exactly while the fill is above 0; optional.</summary>
    public SceneObject? _timerTextRoot;

    /// <summary>True while a <see cref="DoByTime"/> routine runs.</summary>
    public bool IsRuningTime { get; set; }

    /// <summary>Follows <paramref name="indicateTarget"/> from now on.</summary>
    public void Init(Transform? indicateTarget)
    {
        indicateAt = indicateTarget;
        Transform.Rotation = System.Numerics.Quaternion.Identity;
    }

    /// <summary>Shows a fill of <paramref name="value"/> (0 to 1) at the followed transform.</summary>
    public void UpdateIndication01(float value)
    {
        SetFillAmount(value);
        if (indicateAt is not null)
        {
            Transform.Position = indicateAt.Position;
        }

        Transform.Rotation = System.Numerics.Quaternion.Identity;
    }

    public void SetFillAmount(float value)
    {
        _timerTextRoot?.SetActive(value > 0f);
        foreach (var image in indicationImages)
        {
            if (image is not null && !image.IsDestroyed)
            {
                image.FillAmount = value;
            }
        }
    }

    public void Hide() => SetFillAmount(0f);

    /// <summary>Fills from 0 to 1 over <paramref name="time"/> seconds, empties, then calls <paramref name="postExecute"/> once; with no time it only empties.</summary>
    public IEnumerator DoByTime(float time, Action? postExecute = null)
    {
        IsRuningTime = true;
        if (time > 0f)
        {
            yield return RoutineUtils.LerpFloat01(time, UpdateIndication01);
        }

        SetFillAmount(0f);
        postExecute?.Invoke();
        IsRuningTime = false;
    }

    protected override void Awake() => SetFillAmount(0f);
}
