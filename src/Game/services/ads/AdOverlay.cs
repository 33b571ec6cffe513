using System.Globalization;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

namespace Hearthline.Game.Services;

/// <summary>
/// The full-window overlay of the desktop's ad service: the ad's format and placement, a countdown in real time with
/// its bar, and a Close button that may be tapped at any time. Content authors it as the template
/// <see cref="TemplateName"/>; the service keeps one across scene loads and shows it for each ad.
/// </summary>
public sealed class AdOverlay : Behaviour
{
    public const string TemplateName = "Ad Overlay";

    public Label? format;

    public Label? placement;

    public Label? countdown;

    /// <summary>A horizontal bar that empties with the countdown.</summary>
    public Image? progress;

    public Button? close;

    private float seconds;
    private float remaining;
    private int shownSeconds = -1;
    private bool rewarded;
    private Action? countdownEnded;
    private Action<bool>? closed;

    /// <summary>Whether the overlay is on screen.</summary>
    public bool IsOpen => closed is not null;

    /// <summary>
    /// Shows an ad: <paramref name="onCountdownEnded"/> runs once when the countdown of <paramref name="duration"/>
    /// seconds runs out, <paramref name="onClosed"/> once when Close is tapped, with whether the countdown had run out.
    /// </summary>
    public void Open(string formatText, string placementText, float duration, bool isRewarded, Action onCountdownEnded, Action<bool> onClosed)
    {
        seconds = MathF.Max(duration, 0f);
        remaining = seconds;
        rewarded = isRewarded;
        countdownEnded = onCountdownEnded;
        closed = onClosed;
        shownSeconds = -1;
        SetText(format, formatText);
        SetText(placement, "Placement: " + placementText);
        SceneObject.SetActive(true);
        ShowCountdown();
    }

    /// <summary>Closes the overlay as a tap on Close does.</summary>
    public void Close()
    {
        var callback = closed;
        closed = null;
        countdownEnded = null;
        SceneObject.SetActive(false);
        callback?.Invoke(remaining <= 0f);
    }

    protected override void Awake()
    {
        // Subscribed here, on the live overlay: a template's subscriptions would point at the template.
        if (close is not null)
        {
            close.Clicked += Close;
        }
    }

    protected override void Update()
    {
        if (!IsOpen || remaining <= 0f)
        {
            return;
        }

        remaining -= Time.UnscaledDeltaTime;
        ShowCountdown();
        if (remaining <= 0f)
        {
            var callback = countdownEnded;
            countdownEnded = null;
            callback?.Invoke();
        }
    }

    private void ShowCountdown()
    {
        if (progress is not null)
        {
            progress.FillAmount = seconds > 0f ? remaining / seconds : 0f;
        }

        // The label is made again only when its whole seconds change.
        var whole = (int)MathF.Ceiling(MathF.Max(remaining, 0f));
        if (whole == shownSeconds)
        {
            return;
        }

        shownSeconds = whole;
        SetText(countdown, whole > 0
            ? string.Format(CultureInfo.InvariantCulture, rewarded ? "Reward in {0} s" : "Ends in {0} s", whole)
            : rewarded ? "Reward earned" : "Ad over");
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
