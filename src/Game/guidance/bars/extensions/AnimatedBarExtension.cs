using System.Collections;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Routines;
using Utilities;

namespace BarsPack.Extensions;

/// <summary>
/// An extension that runs its view from the shown value to the bar's over <see cref="changeTime"/> on the shared
/// runner. It starts with nothing shown (<see cref="currentValue"/> −1), so its first update is instant; the bar's
/// minimum and maximum events, which follow the change, put it on the end value at once.
/// </summary>
public abstract class AnimatedBarExtension : BarExtension
{
    public float changeTime;

    /// <summary>The value the view shows; −1 before the first update.</summary>
    [NonSerialized]
    public float currentValue = -1f;

    private RoutineHandle? changeRoutine;

    /// <summary>Shows <paramref name="value"/> on the view and remembers it.</summary>
    public abstract void UpdateSizes(float value);

    /// <summary>Stops the running change and runs the view from the shown value to <paramref name="targetValue"/> over <paramref name="targetChangedTime"/> seconds; at once when that is 0 or less.</summary>
    public void StartChanges(float targetValue, float targetChangedTime)
    {
        RoutineUtils.Stop(changeRoutine);
        changeRoutine = null;
        if (!(targetChangedTime > 0f))
        {
            UpdateSizes(targetValue);
            return;
        }

        changeRoutine = RoutineUtils.Start(Change(currentValue, targetValue, targetChangedTime));
    }

    public override void OnValueChanged(Bar bar) => StartChanges(bar.Value, currentValue < 0f ? 0f : TimeFor(bar.Value));

    public override void OnValueSetAsMax(Bar bar) => StartChanges(1f, 0f);

    public override void OnValueSetAsMin(Bar bar) => StartChanges(0f, 0f);

    public override void OnDestroyVirtual()
    {
        RoutineUtils.Stop(changeRoutine);
        changeRoutine = null;
    }

    /// <summary>How long a change to <paramref name="targetValue"/> takes.</summary>
    protected virtual float TimeFor(float targetValue) => changeTime;

    private IEnumerator Change(float startValue, float targetValue, float time)
    {
        var t = 0f;
        while (true)
        {
            t += Time.DeltaTime;
            var u = Math.Clamp(t / time, 0f, 1f);
            UpdateSizes(startValue + (u * (targetValue - startValue)));
            if (u >= 1f)
            {
                changeRoutine = null;
                yield break;
            }

            yield return null;
        }
    }
}
