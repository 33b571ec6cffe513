namespace Hearthline.Engine.UI;

/// <summary>A control that raises <see cref="Clicked"/> once per tap: a press on it and a release over it.</summary>
public sealed class Button : Selectable
{
    /// <summary>Raised by the UI pass when a tap on this button completes.</summary>
    public event Action? Clicked;

    private protected override void OnTapped() => Clicked?.Invoke();
}
