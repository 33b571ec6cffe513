using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Hearthline.Engine.UI;

namespace Utilities;

/// <summary>
/// A countdown shown on a label (in one of three formats) and as an image's fill. A start writes a small record under
/// "Timer" followed by <see cref="id"/> to the settings store; reaching zero deletes it and raises <see cref="Elapsed"/>
/// once. Nothing reads the record back to resume a countdown after a restart.
/// </summary>
public sealed partial class Timer : Behaviour
{
    /// <summary>The prefix of the settings-store key of a timer's record.</summary>
    public const string KeyPrefix = "Timer";

    /// <summary>The timer's name; the settings-store key is <see cref="KeyPrefix"/> followed by it.</summary>
    [SerializeField]
    internal string id = "";

    /// <summary>Whether the image shows the part that has passed (1 − the part left).</summary>
    [SerializeField]
    internal bool reversedFill;

    /// <summary>Appended to every displayed time.</summary>
    [SerializeField]
    internal string additionalOutputString = "";

    /// <summary>Where the time is shown; may be none.</summary>
    [SerializeField]
    internal Label? timerText;

    /// <summary>Shows the part of the duration left; may be none.</summary>
    [SerializeField]
    internal Image? timerImage;

    [SerializeField]
    internal OutputType outputType;

    /// <summary>The countdown speed; 0 until a start sets it to 1.</summary>
    [SerializeField]
    internal float currentMultiplier;

    internal TimerData timerData = new("");

    /// <summary>Whether the label was handed in by a start call, and so is left showing when the countdown ends.</summary>
    internal bool timerTextAdddedFromFunc;

    // The seconds the last start counted down from: the fill's whole.
    private float duration;

    private Action? elapsed;

    /// <summary>Raised once when the countdown reaches zero. A start drops every listener added before it.</summary>
    public event Action Elapsed
    {
        add => elapsed += value;
        remove => elapsed -= value;
    }

    /// <summary>Seconds left.</summary>
    public float CurrentTime { get; private set; }

    /// <summary>Whether the timer is counting down.</summary>
    public bool IsActivated { get; private set; }

    /// <summary>Milliseconds since 1970-01-01 00:00 UTC on the wall clock, the fraction dropped.</summary>
    public static ulong Now => (ulong)Time.WallClock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The stored record of the timer <paramref name="timerId"/>; a new one, all zero, when none is stored.</summary>
    public static TimerData GetTimerData(string timerId)
    {
        var json = SettingsStore.GetString(KeyPrefix + timerId);
        return json.Length > 0 ? FieldSerializer.Deserialize<TimerData>(json) : new TimerData(timerId);
    }

    /// <summary>Stores a started record for the timer <paramref name="timerId"/> ending <paramref name="milliseconds"/> from now; no timer object is touched.</summary>
    public static void StartTimer(ulong milliseconds, string timerId)
    {
        var data = GetTimerData(timerId);
        data.SetTimerData(milliseconds, true);
        SettingsStore.SetString(KeyPrefix + timerId, FieldSerializer.Serialize(data));
    }

    /// <summary>Starts counting down from <paramref name="seconds"/> shown in <paramref name="type"/>; drops the listeners of <see cref="Elapsed"/>.</summary>
    public void SetTimer(float seconds, OutputType type)
    {
        outputType = type;
        currentMultiplier = 1f;
        elapsed = null;
        CurrentTime = seconds;
        duration = seconds;
        IsActivated = true;

        // Whole milliseconds, like the static start: the record's dates share one unit.
        timerData.SetTimerData((ulong)Math.Max(0d, Math.Truncate(seconds * 1000d)), true);
        SettingsStore.SetString(KeyPrefix + id, FieldSerializer.Serialize(timerData));
        if (EngineObject.IsAlive(timerText))
        {
            timerText.SceneObject.SetActive(true);
        }
    }

    public void StartTimer(float seconds, OutputType type) => SetTimer(seconds, type);

    /// <summary>Starts with <paramref name="additionalOutputString"/> appended to every displayed time.</summary>
    public void StartTimer(float seconds, string additionalOutputString, OutputType type)
    {
        this.additionalOutputString = additionalOutputString ?? "";
        SetTimer(seconds, type);
    }

    /// <summary>Starts showing the time on <paramref name="text"/>, which stays showing the last time when the countdown ends.</summary>
    public void StartTimer(float seconds, Label text, OutputType type)
    {
        timerText = text;
        timerTextAdddedFromFunc = true;
        SetTimer(seconds, type);
    }

    /// <summary>Starts counting down from <paramref name="milliseconds"/>.</summary>
    public void StartTimer(ulong milliseconds, OutputType type) => SetTimer(milliseconds / 1000f, type);

    /// <summary>Starts counting down from <paramref name="milliseconds"/>, with <paramref name="image"/> showing the part left.</summary>
    public void StartTimer(ulong milliseconds, Image image, OutputType type)
    {
        timerImage = image;
        SetTimer(milliseconds / 1000f, type);
    }

    /// <summary>Stops counting and drops the listeners of <see cref="Elapsed"/>; the record, the display and <see cref="CurrentTime"/> stay.</summary>
    public void StopTimer()
    {
        IsActivated = false;
        elapsed = null;
    }

    /// <summary>Sets the countdown speed; a negative one is ignored.</summary>
    public void SetMultiplier(float multiplier)
    {
        if (multiplier >= 0f)
        {
            currentMultiplier = multiplier;
        }
    }

    /// <summary>Adds to the countdown speed unless it would turn negative.</summary>
    public void IncreaseMultiplier(float value)
    {
        if (currentMultiplier + value >= 0f)
        {
            currentMultiplier += value;
        }
    }

    /// <summary>Called when the engine creates the timer: finds its image and label among its direct children (the label also on itself), hides the label and reads its record.</summary>
    protected override void Awake()
    {
        var own = Transform;
        timerImage = Array.Find(GetComponentsInChildren<Image>(includeInactive: true), image => image.Transform.Parent == own);
        timerText = Array.Find(GetComponentsInChildren<Label>(includeInactive: true), label => label.Transform == own || label.Transform.Parent == own);
        timerText?.SceneObject.SetActive(false);
        timerData = GetTimerData(id);
    }

    /// <summary>Called every frame: counts down while active, updates the label and the image, and ends the countdown at zero.</summary>
    protected override void Update()
    {
        if (!IsActivated)
        {
            return;
        }

        var step = Time.DeltaTime * currentMultiplier;
        var ended = CurrentTime <= step;
        if (ended)
        {
            CurrentTime = 0f;
            IsActivated = false;
            SettingsStore.DeleteKey(KeyPrefix + id);
        }
        else
        {
            CurrentTime -= step;
        }

        if (EngineObject.IsAlive(timerText))
        {
            if (!timerText.SceneObject.ActiveSelf)
            {
                timerText.SceneObject.SetActive(true);
            }

            timerText.Text = new TimeContainer(CurrentTime, outputType) + additionalOutputString;
        }

        if (EngineObject.IsAlive(timerImage))
        {
            // From the float duration: a countdown under a second has whole seconds of zero, and no duration shows nothing left.
            var left = duration > 0f ? CurrentTime / duration : 0f;
            timerImage.FillAmount = reversedFill ? 1f - left : left;
        }

        if (ended)
        {
            End();
        }
    }

    private void End()
    {
        if (EngineObject.IsAlive(timerImage))
        {
            timerImage.FillAmount = 0f;
        }

        if (timerTextAdddedFromFunc)
        {
            timerText = null;
            timerTextAdddedFromFunc = false;
        }
        else if (EngineObject.IsAlive(timerText))
        {
            timerText.SceneObject.SetActive(false);
        }

        elapsed?.Invoke();
    }
}
