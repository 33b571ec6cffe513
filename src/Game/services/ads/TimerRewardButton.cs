using System.Numerics;
using DefaultNamespace;
using Hearthline.Engine.Animation;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Addons.Modules.AbbreviationUtilities;
using Morvex.StringUtils;
using Player;
using Utilities;
using static DefaultNamespace.LorvaneAnalytics;

namespace AdsCore;

/// <summary>
/// A head-up button that offers a reward for watching a rewarded ad. It stays hidden on a timer; when the timer ends
/// and a rewarded ad is ready (and no colliding button is offered), it shows itself for <see cref="_viewTime"/> seconds
/// with a draining fill. A tap asks the ad facade for the ad and hides the button at once; the reward is paid only when
/// the view ends with the reward: money (the median money upgrade cost of the level) or seconds of the auto-stash
/// booster. The game manager calls <see cref="Init"/> once the ad facade is started; the timer routines run on the
/// shared runner and stop when the button is destroyed.
/// </summary>
public class TimerRewardButton : Behaviour
{
    /// <summary>The button's states: <see cref="Cooldown"/> while its timer runs, <see cref="Show"/> while it is offered; it enters no other.</summary>
    public enum StateType
    {
        Cooldown = 0,
        RepeatRequest = 1,
        Show = 2,
        AdView = 3,
    }

    /// <summary>Buttons that must not be offered at the same time as this one.</summary>
    public List<TimerRewardButton> ClickCollisions = [];

    /// <summary>For whether this run is the first.</summary>
    public AdViewSettings? _adViewSettings;

    /// <summary>For the current level, whose upgrade costs size the money reward.</summary>
    public GameManager? _gameManager;

    /// <summary>Shows the reward of the offer.</summary>
    public Label? _rewardCountText;

    /// <summary>Its fill shows what is left of the offer's time.</summary>
    public Image? _timer;

    public Button? _button;

    /// <summary>Marks the offer as an ad.</summary>
    public SceneObject? _adsSymbol;

    /// <summary>Shows and hides the button by its bool <see cref="_showAnimationKey"/>.</summary>
    public Animator? _animator;

    public string _showAnimationKey = "Show";

    /// <summary>Seconds an offer stays.</summary>
    public float _viewTime = 10f;

    /// <summary>The first wait of a session when <see cref="_firstViewInSession"/> is set, on a run that is not the first.</summary>
    public float _firstViewTimer = 60f;

    /// <summary>The first wait of a session when <see cref="_firstViewInSession"/> is set, on the first run.</summary>
    public float _firstLaunchTimer = 300f;

    /// <summary>The range, both ends included, of the wait when <see cref="_firstViewInSession"/> is clear.</summary>
    public Vector2 _minMaxRepeatTime = new(60f, 120f);

    /// <summary>Seconds between tests while no ad or no reward is available.</summary>
    public float _adRequestRepeat = 5f;

    /// <summary>Seconds to wait when a colliding button is offered.</summary>
    public float _collisionsOffset = 30f;

    /// <summary>Set for the booster button: its reward is <see cref="_staticReward"/> seconds of the booster.</summary>
    public bool _useStaticReward;

    public float _staticReward = 30f;

    /// <summary>The booster reward's label, filled with its seconds.</summary>
    public string _staticRewardFormat = "+{0}s";

    /// <summary>Chooses the first-view timers in place of the random range.</summary>
    public bool _firstViewInSession;

    private float _currentRewardCount;

    private WaitForSeconds? collisionWait;
    private WaitForSeconds? retryWait;
    private RoutineHandle? _currentTimerRoutine;
    private bool _isShowed;
    private StateType _currentState;
    private RewardButtonClock? clock;
    private LogLines? lines;
    private LogEntry? lastRetryLine;
    private string? shownRewardText;
    private float shownReward;

    public StateType CurrentState => _currentState;

    /// <summary>Whether the button is offered now.</summary>
    public bool IsShowed => _isShowed;

    /// <summary>The reward of the current offer.</summary>
    public float CurrentRewardCount => _currentRewardCount;

    /// <summary>The reward an offer would carry now: the booster's seconds; else the median money upgrade cost of the current level, or -1 without a level.</summary>
    public float GetRewardCount
    {
        get
        {
            if (_useStaticReward)
            {
                return _staticReward;
            }

            if (!IsAlive(_gameManager) || _gameManager.CurrentLevel is not { } level || !IsAlive(level))
            {
                return -1f;
            }

            var (_, _, median, _) = level.MinAvgMaxUpgradeCosts(TypeOfResource.Money);
            return median;
        }
    }

    /// <summary>Whether the ad facade has a rewarded ad ready, with connectivity.</summary>
    public bool RewardReady => AdMediationStarter.RewardedReady;

    /// <summary>Starts the button: binds its tap and starts its timer.</summary>
    public void Init()
    {
        _currentState = StateType.Cooldown;
        if (_button is not null)
        {
            _button.Clicked -= OnButtonClicked;
            _button.Clicked += OnButtonClicked;
        }

        StartLoop();
    }

    /// <summary>Starts the timer again from its first wait, stopping the running one.</summary>
    public void StartLoop()
    {
        StopTimer();
        RunClock(Clock.Cooldown(BeginCooldown()));
    }

    /// <summary>Offers <paramref name="rewardCount"/> for <see cref="_viewTime"/> seconds; with ads disabled the offer stays out of view.</summary>
    public void Show(float rewardCount)
    {
        StopTimer();
        RunClock(Clock.View(Offer(rewardCount)));
    }

    /// <summary>Takes the offer away and starts the timer again.</summary>
    public void Hide()
    {
        TakeOfferAway();
        StartLoop();
    }

    /// <summary>Enters the wait before an offer and gives its length: the first-view timers or a random one.</summary>
    internal float BeginCooldown()
    {
        _currentState = StateType.Cooldown;
        Log.Write(Lines.Start);
        lastRetryLine = null;
        return _firstViewInSession
            ? (_adViewSettings?.IsFirsRun == true ? _firstLaunchTimer : _firstViewTimer)
            : _minMaxRepeatTime.Random();
    }

    /// <summary>
    /// The wait before the next test when no offer can be made now (a colliding offer, no ad, no reward), or none when one
    /// can. A retry is logged only when its reason changes, so a long wait neither floods the log nor allocates.
    /// </summary>
    internal WaitForSeconds? RetryWait()
    {
        var lines = Lines;
        WaitForSeconds wait;
        LogEntry line;
        if (CollidingButtonShown())
        {
            wait = collisionWait ??= new WaitForSeconds(_collisionsOffset);
            line = lines.Collision;
        }
        else if (!RewardReady)
        {
            wait = retryWait ??= new WaitForSeconds(_adRequestRepeat);
            line = lines.NotReady;
        }
        else if (GetRewardCount <= 0f)
        {
            wait = retryWait ??= new WaitForSeconds(_adRequestRepeat);
            line = lines.NotReward;
        }
        else
        {
            return null;
        }

        if (!ReferenceEquals(line, lastRetryLine))
        {
            Log.Write(lines.EndTimer);
            Log.Write(line);
            lastRetryLine = line;
        }

        return wait;
    }

    /// <summary>The offer at the end of a wait: logged, then made with the reward it would carry now; gives its seconds.</summary>
    internal float OfferAfterWait()
    {
        Log.Write(Lines.Offer);
        return Offer(GetRewardCount);
    }

    /// <summary>Shows the offer of <paramref name="rewardCount"/> with a full fill; gives the seconds it stays.</summary>
    internal float Offer(float rewardCount)
    {
        _adsSymbol?.SetActive(true);
        _animator?.SetBool(_showAnimationKey, !GameManager.DisableAllAds);
        _isShowed = true;
        _currentState = StateType.Show;
        _currentRewardCount = rewardCount;
        if (_rewardCountText is not null)
        {
            // The label's text is made only when the reward it shows changes.
            if (shownRewardText is null || shownReward != rewardCount)
            {
                shownRewardText = RewardText(rewardCount);
                shownReward = rewardCount;
            }

            _rewardCountText.Text = shownRewardText;
        }

        SetFill(1f);
        return _viewTime;
    }

    internal void SetFill(float fill)
    {
        if (_timer is not null)
        {
            _timer.FillAmount = fill;
        }
    }

    /// <summary>Ends an offer whose time ran out and enters the next wait; gives its length.</summary>
    internal float EndOffer()
    {
        TakeOfferAway();
        return BeginCooldown();
    }

    /// <summary>A tap: asks for the rewarded ad of an offered button and hides it at once; the reward follows only a watched view.</summary>
    public void OnButtonClicked()
    {
        if (!_isShowed)
        {
            return;
        }

        if (_useStaticReward)
        {
            var seconds = _staticReward;
            AdMediationStarter.ShowRewarded(AdsPlacement.GetBuster, () => AutoStashItems.Instance?.StartStash(seconds));
        }
        else
        {
            // The reward shown on the button is the one paid, whatever an offer made later shows.
            var money = _currentRewardCount;
            AdMediationStarter.ShowRewarded(AdsPlacement.GetCurrency, () => PayMoney(money));
        }

        Hide();
    }

    /// <summary>The reward as the label shows it: the booster's seconds in its format ("+30s"), money abbreviated ("1.5K").</summary>
    public string RewardText(float rewardCount) => _useStaticReward
        ? _staticRewardFormat.FormatWith(MathUtils.RoundToInt(rewardCount))
        : AbbreviationUtility.AbbreviateNumber(rewardCount);

    protected override void OnDestroy() => StopTimer();

    private static void PayMoney(float money)
    {
        if (GlobalMoneyCounter.Instance?.countReference is not { } value)
        {
            Log.Warning("A money reward was earned with no money counter to pay it into.");
            return;
        }

        value.Value += money;
        SoftCurrencyChange(CurrencyChangeCategory.AdWatch, MathUtils.RoundToInt(money), TypeOfResource.Money);
        // An earned reward must survive a crash before the next save.
        GameManager.ForceSave();
    }

    private bool CollidingButtonShown()
    {
        foreach (var other in ClickCollisions)
        {
            if (IsAlive(other) && other.CurrentState == StateType.Show)
            {
                return true;
            }
        }

        return false;
    }

    private RewardButtonClock Clock => clock ??= new RewardButtonClock(this);

    /// <summary>The button's log lines, made once with its name: logging them again and again allocates nothing.</summary>
    private LogLines Lines => lines ??= new LogLines(
        Line("Start Loop: "), Line("End timer: "), Line("End loop Show: "), Line("Collision: "), Line("Not Ready: "), Line("Not Reward: "));

    private LogEntry Line(string text) => new(LogLevel.Information, text + Name);

    private void TakeOfferAway()
    {
        _animator?.SetBool(_showAnimationKey, false);
        _isShowed = false;
    }

    private void RunClock(RewardButtonClock routine)
    {
        routine.Handle = RoutineUtils.RoutineHandler.StartRoutine(routine, routine.Handle);
        _currentTimerRoutine = routine.Handle;
    }

    private void StopTimer()
    {
        var routine = _currentTimerRoutine;
        _currentTimerRoutine = null;
        // The shared runner may be gone already when the button dies with the application.
        if (routine is { IsDone: false } && IsAlive(routine.Owner))
        {
            routine.Owner.StopRoutine(routine);
        }
    }

    private sealed record LogLines(LogEntry Start, LogEntry EndTimer, LogEntry Offer, LogEntry Collision, LogEntry NotReady, LogEntry NotReward);
}
