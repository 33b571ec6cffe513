using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Utilities;

namespace UI;

/// <summary>
/// The full-screen cover that hides the world while the game starts and while one level is handed over to the next:
/// the alpha of <see cref="image"/> is the cover, and <see cref="childs"/> are shown while it is up and hidden with it.
/// A fade runs on the cover itself, so hiding or destroying the cover stops it.
/// </summary>
public class ScreenFadeOut : Behaviour
{
    // The first frames of a run are too uneven to animate over; a fade asked for then is immediate.
    private const long InstantFadeFrames = 6;

    /// <summary>The full-screen image whose alpha is the cover.</summary>
    public Image image = null!;

    /// <summary>Seconds of scaled time a fade takes.</summary>
    public float timeToFade = 0.24f;

    /// <summary>Objects shown together with the cover and hidden with it.</summary>
    public List<SceneObject> childs = [];

    private RoutineHandle? fadeRoutine;

    /// <summary>
    /// Shows (<paramref name="state"/> true) or hides the cover: at once when <paramref name="instantChange"/> is set or
    /// the cover is nearly there already, otherwise by a fade from the end value (never from the current alpha).
    /// </summary>
    public void Fade(bool state, bool instantChange)
    {
        StopFade();
        var alpha = image.Color.A;
        if (instantChange || (state && alpha > 0.9f) || (!state && alpha < 0.1f))
        {
            SetAlpha(state ? 1f : 0f);
            SetAllChildrenActive(state);
            return;
        }

        var duration = Time.FrameCount <= InstantFadeFrames ? 0f : timeToFade;
        fadeRoutine = StartRoutine(state
            ? RoutineUtils.LerpFloat01(duration, SetAlpha, () => SetAllChildrenActive(true))
            : RoutineUtils.LerpFloat10(duration, SetAlpha, () => SetAllChildrenActive(false)));
    }

    private void StopFade()
    {
        StopRoutine(fadeRoutine);
        fadeRoutine = null;
    }

    private void SetAlpha(float alpha) => image.Color = image.Color with { A = alpha };

    private void SetAllChildrenActive(bool state)
    {
        Log.InfoFormat("SetAllChildrenActive {0}", state);
        foreach (var child in childs)
        {
            if (IsAlive(child))
            {
                child.SetActive(state);
            }
        }
    }
}
