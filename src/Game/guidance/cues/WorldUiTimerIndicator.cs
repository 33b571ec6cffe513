using System.Collections;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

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

    private Fill? fill;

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

    /// <summary>
    /// Fills from 0 to 1 over <paramref name="time"/> seconds, empties, then calls <paramref name="postExecute"/> once; with
    /// no time it only empties. The routine object is the indicator's own and is used again once its last run ended, so a
    /// point that fills its dial every cycle allocates nothing.
    /// </summary>
    public IEnumerator DoByTime(float time, Action? postExecute = null)
    {
        var routine = fill is { IsIdle: true } ? fill : fill = new Fill(this);
        return routine.Restart(time, postExecute);
    }

    /// <summary>The fill's routine: a step a frame, each adding the frame's time and showing the share of the whole.</summary>
    private sealed class Fill(WorldUiTimerIndicator indicator) : IEnumerator
    {
        private float time;
        private float elapsed;
        private Action? after;
        private State state;

        private enum State
        {
            Idle,
            Pending,
            Running,
        }

        public bool IsIdle => state == State.Idle;

        public object? Current => null;

        public Fill Restart(float seconds, Action? postExecute)
        {
            time = seconds;
            after = postExecute;
            elapsed = 0f;
            state = State.Pending;
            return this;
        }

        public bool MoveNext()
        {
            if (state == State.Pending)
            {
                state = State.Running;
                indicator.IsRuningTime = true;
            }

            if (state == State.Running && time > 0f && elapsed < time)
            {
                elapsed = MathF.Min(elapsed + Time.DeltaTime, time);
                indicator.UpdateIndication01(Math.Clamp(elapsed / time, 0f, 1f));
                return true;
            }

            if (state == State.Running)
            {
                state = State.Idle;
                indicator.SetFillAmount(0f);
                var then = after;
                after = null;
                then?.Invoke();
                indicator.IsRuningTime = false;
            }

            return false;
        }

        public void Reset() => throw new NotSupportedException("A fill starts again through DoByTime.");
    }

    protected override void Awake() => SetFillAmount(0f);
}
