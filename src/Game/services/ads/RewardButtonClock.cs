using System.Collections;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Routines;

namespace AdsCore;

/// <summary>
/// The one routine of a reward button, round after round: the wait, the tests until an offer can be made, the offer
/// with its draining fill, and the next wait. The button keeps it and starts it again in the handle of its last run,
/// so the rounds of a long session allocate nothing.
/// </summary>
internal sealed class RewardButtonClock(TimerRewardButton button) : IEnumerator
{
    private Phase phase = Phase.Done;
    private double waitUntil;
    private float viewTime;
    private float elapsed;

    private enum Phase
    {
        Wait,
        Test,
        Offer,
        View,
        Done,
    }

    public object? Current { get; private set; }

    /// <summary>The handle the clock last ran in, given back to the runner to run in again.</summary>
    public RoutineHandle? Handle { get; set; }

    /// <summary>Sets the clock to wait <paramref name="seconds"/> of scaled time, then test; with none it offers at once.</summary>
    public RewardButtonClock Cooldown(float seconds)
    {
        Current = null;
        if (seconds > 0f)
        {
            phase = Phase.Wait;
            waitUntil = Time.TimeSinceStartDouble + seconds;
        }
        else
        {
            phase = Phase.Offer;
        }

        return this;
    }

    /// <summary>Sets the clock to drain an offer's fill over <paramref name="seconds"/>.</summary>
    public RewardButtonClock View(float seconds)
    {
        Current = null;
        phase = Phase.View;
        viewTime = seconds;
        elapsed = 0f;
        return this;
    }

    public bool MoveNext()
    {
        while (true)
        {
            switch (phase)
            {
                case Phase.Wait:
                    // Frame by frame: a wait of a new random length each round would otherwise be a new object.
                    if (Time.TimeSinceStartDouble < waitUntil)
                    {
                        return true;
                    }

                    phase = Phase.Test;
                    continue;
                case Phase.Test:
                    if (button.RetryWait() is { } retry)
                    {
                        Current = retry;
                        return true;
                    }

                    Current = null;
                    phase = Phase.Offer;
                    continue;
                case Phase.Offer:
                    View(button.OfferAfterWait());
                    continue;
                case Phase.View:
                    if (!(viewTime > 0f))
                    {
                        button.SetFill(0f);
                    }
                    else if (elapsed < viewTime)
                    {
                        elapsed = MathF.Min(elapsed + Time.DeltaTime, viewTime);
                        button.SetFill(1f - Math.Clamp(elapsed / viewTime, 0f, 1f));
                        return true;
                    }

                    Cooldown(button.EndOffer());
                    continue;
                default:
                    return false;
            }
        }
    }

    public void Reset() => throw new NotSupportedException("A clock starts again through Cooldown or View.");
}
