using System.Globalization;
using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Player;
using Utilities;

/// <summary>
/// The auto-stash booster's time left as minutes and seconds: it pops in when the booster starts, pulses while it
/// runs and shrinks away when it ends. It counts as shown at first, so with no booster it shrinks away once.
/// </summary>
public class BusterTimerViewer : Behaviour
{
    public Label? _timerViewer;

    public Transform? _root;

    public AnimationCurve? _showHideAnimationCurve;

    public AnimationCurve? _idleAnimationCurve;

    public float _showHideAnimationTime = 0.3f;

    public float _idleAnimationTime = 1f;

    [NonSerialized]
    public bool _isShow;

    [NonSerialized]
    public float _showTime;

    private bool animating;
    private float animationFrom;
    private float animationTo;
    private float animationElapsed;

    private static readonly string?[] TimeTexts = new string?[6000];

    /// <summary>The whole seconds the label shows; the text is made again only when they change.</summary>
    private long shownSeconds = -1;

    public static float GetCurrentBusterTime() => AutoStashItems.BusterTimeLeft;

    /// <summary>
    /// A time span as minutes and seconds, two digits each, fractions cut. The minutes are all of them: an hour and
    /// more shows as 61:40, not as the 01:40 that a minutes-of-the-hour field would give.
    /// </summary>
    public static string TimeText(float seconds)
    {
        var whole = WholeSeconds(seconds);
        // The texts of the first hundred minutes are made once each, so a running timer allocates nothing.
        return whole >= 0 && whole < TimeTexts.Length
            ? TimeTexts[whole] ??= Format(whole)
            : Format(whole);
    }

    private static string Format(long whole) => string.Create(CultureInfo.InvariantCulture, $"{whole / 60:00}:{whole % 60:00}");

    /// <summary>Starts the show or hide animation when the booster started or ended; otherwise counts the time shown.</summary>
    public void ShowCheck(float currentTime)
    {
        if (animating)
        {
            return;
        }

        if (currentTime > 0f && !_isShow)
        {
            _showTime = 0f;
            _isShow = true;
            Animate(0f, 1f);
        }
        else if (currentTime <= 0f && _isShow)
        {
            _isShow = false;
            Animate(1f, 0f);
        }
        else if (_isShow)
        {
            _showTime += Time.DeltaTime;
        }
    }

    /// <summary>While shown: the time left on the label and, once the pop-in is over, the idle pulse.</summary>
    public void UpdateVisual()
    {
        if (!_isShow)
        {
            return;
        }

        var currentTime = GetCurrentBusterTime();
        var whole = WholeSeconds(currentTime);
        if (_timerViewer is not null && whole != shownSeconds)
        {
            shownSeconds = whole;
            _timerViewer.Text = TimeText(currentTime);
        }

        if (_showTime > 0f && _idleAnimationCurve is not null)
        {
            ScaleRoot(_idleAnimationCurve.Evaluate(Vector2Utils.Loop(_showTime, _idleAnimationTime)));
        }
    }

    protected override void Start()
    {
        ScaleRoot(0f);
        _isShow = true;
        _showTime = 0f;
    }

    protected override void Update()
    {
        var wasAnimating = animating;
        ShowCheck(GetCurrentBusterTime());
        if (wasAnimating)
        {
            StepAnimation();
        }

        UpdateVisual();
    }

    private static long WholeSeconds(float seconds) => seconds > 0f ? (long)seconds : 0L;

    /// <summary>
    /// Starts the show or hide animation from scale <paramref name="from"/> to <paramref name="to"/> along the curve, its
    /// first step now; the frames after step it in <see cref="Update"/>, so a pop allocates nothing. Once the scale has
    /// reached its end the animation ends on the next frame.
    /// </summary>
    private void Animate(float from, float to)
    {
        animating = true;
        animationFrom = from;
        animationTo = to;
        animationElapsed = 0f;
        StepAnimation();
    }

    private void StepAnimation()
    {
        var time = _showHideAnimationTime;
        if (!(time > 0f) || animationElapsed >= time)
        {
            if (!(time > 0f))
            {
                ScaleRoot(animationTo);
            }

            animating = false;
            return;
        }

        animationElapsed = MathF.Min(animationElapsed + Time.DeltaTime, time);
        var share = animationElapsed / time;
        share = Math.Clamp(_showHideAnimationCurve?.Evaluate(share) ?? share, 0f, 1f);
        ScaleRoot(animationFrom + ((animationTo - animationFrom) * share));
    }

    private void ScaleRoot(float value)
    {
        if (_root is not null)
        {
            _root.LocalScale = Vector3.One * value;
        }
    }
}
