using System.Collections;
using Addons.Modules.AbbreviationUtilities;
using Addons.Scripting.Scripting_Utilities;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Utilities;

/// <summary>
/// The soft currency, a float kept under "global_money_counter", shown on the head-up label with a figure that counts
/// towards the value (at <see cref="viewSpeed"/> per second, for at most a second). Unusable until <see cref="Init"/>,
/// which the game manager's start-up calls; the live counter is <see cref="Instance"/>.
/// </summary>
public class GlobalMoneyCounter : Behaviour
{
    public const string SaveKey = "global_money_counter";

    // A smaller difference is not worth a count-up.
    private const float RefreshThreshold = 0.1f;

    private static GlobalMoneyCounter? instance;

    /// <summary>The money value; none until <see cref="Init"/>. Other parts add or subtract by setting its value; every set raises its events.</summary>
    [NonSerialized]
    public Reference<float>? countReference;

    /// <summary>The head-up figure.</summary>
    public Label? valueViewer;

    /// <summary>The easing of the counting figure, from 0 at 0 to 1 at 1; linear without one.</summary>
    public AnimationCurve? viewValueCurve;

    /// <summary>Money per second at which the figure counts, before the 1 s cap.</summary>
    public float viewSpeed = 20f;

    /// <summary>The figure last shown.</summary>
    [NonSerialized]
    public float currentViewedValue;

    [NonSerialized]
    private RoutineHandle? viewValueRoutine;

    // The figure on the label and the label it is on, so an unchanged figure is not formatted again.
    [NonSerialized]
    private float shownValue = float.NaN;

    [NonSerialized]
    private Label? shownOn;

    static GlobalMoneyCounter() => EngineRuntime.RegisterReset(static () => instance = null);

    /// <summary>The live counter, set by <see cref="Init"/>.</summary>
    public static GlobalMoneyCounter? Instance => instance;

    /// <summary>Becomes the live counter, loads the stored value (absent: 0) and shows it; called once by the game manager's start-up.</summary>
    public void Init()
    {
        instance = this;
        var value = SaveUtils.LoadFloat(SaveKey);
        countReference = new Reference<float>(value);
        currentViewedValue = value;
        countReference.ValueChanged += RefreshView;
        Show(value);
    }

    /// <summary>Whether the money covers <paramref name="cost"/>.</summary>
    public bool MoneyEnough(float cost) => countReference is { } money && cost <= money.Value;

    /// <summary>Takes <paramref name="amount"/> when the money covers it and says so; otherwise changes nothing.</summary>
    public bool TryToDecreaseMoney(float amount)
    {
        if (countReference is not { } money || amount > money.Value)
        {
            return false;
        }

        money.Value -= amount;
        return true;
    }

    /// <summary>Sets the value to itself, so that every listener that subscribed meanwhile hears it.</summary>
    public void SendEvents()
    {
        if (countReference is { } money)
        {
            money.Value = money.Value;
        }
    }

    /// <summary>Writes the value to the settings store; called by the game manager's save.</summary>
    public void Save()
    {
        if (countReference is { } money)
        {
            SaveUtils.SaveFloat(SaveKey, money.Value);
        }
    }

    /// <summary>
    /// Starts the money again at 0: every listener of the value is dropped (the label's own refresh subscribes again),
    /// the value set to 0, the stored key deleted and the figure counted down.
    /// </summary>
    public void Wipe()
    {
        if (countReference is { } money)
        {
            money.ClearEvents();
            money.ValueChanged += RefreshView;
            money.Value = 0f;
        }

        SaveUtils.DeletePref(SaveKey);
        RefreshView();
    }

    /// <summary>Wipes the live counter; called by the game manager at every level change.</summary>
    public static void ClearOnLevelPassed() => instance?.Wipe();

    /// <summary>Runs on every change of the value: restarts the count-up when the figure is more than 0.1 away from the value.</summary>
    private void RefreshView()
    {
        if (viewValueRoutine is not null)
        {
            RoutineUtils.Stop(viewValueRoutine);
            viewValueRoutine = null;
        }

        if (countReference is { } money && MathF.Abs(currentViewedValue - money.Value) > RefreshThreshold)
        {
            viewValueRoutine = RoutineUtils.Start(CountUp(money.Value));
        }
    }

    /// <summary>Counts the figure from the one last shown to <paramref name="target"/>; ends showing the target.</summary>
    private IEnumerator CountUp(float target)
    {
        var start = currentViewedValue;
        var delta = target - start;
        var duration = Math.Clamp(MathF.Abs(delta / viewSpeed), 0f, 1f);
        var t = 0f;
        while (t < duration)
        {
            var eased = viewValueCurve?.Evaluate(t / duration) ?? (t / duration);
            currentViewedValue = start + MathF.Round(delta * eased, MidpointRounding.ToEven);
            Show(currentViewedValue);
            yield return null;
            t += Time.DeltaTime;
        }

        // The label ends on the target, so the next count starts from the figure on screen, not from the last step's.
        currentViewedValue = target;
        Show(target);
    }

    private void Show(float value)
    {
        // Formatted only when the figure or the label changes: while a count runs, a figure stays for several frames.
        if (!EngineObject.IsAlive(valueViewer) || (value == shownValue && valueViewer == shownOn))
        {
            return;
        }

        shownValue = value;
        shownOn = valueViewer;
        valueViewer.Text = AbbreviationUtility.AbbreviateNumber(value, true);
    }
}
