using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.UI;

/// <summary>A control that flips <see cref="IsOn"/> on each tap and tells <see cref="ValueChanged"/> when the value changes.</summary>
public sealed class Toggle : Selectable
{
    [SerializeField]
    private bool isOn;

    /// <summary>Raised with the new value whenever <see cref="IsOn"/> changes, by a tap or by code.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
            {
                return;
            }

            isOn = value;
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the value without raising <see cref="ValueChanged"/> (to show a stored setting).</summary>
    public void SetIsOnWithoutNotify(bool value) => isOn = value;

    private protected override void OnTapped() => IsOn = !isOn;
}
