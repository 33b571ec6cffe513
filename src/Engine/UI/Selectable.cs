using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.UI;

/// <summary>
/// A control tapped with the pointer: a tap is a press on the control followed by a release over it, both while it is
/// interactable and enabled. The control needs a raycast-target graphic on its object or a child to be hit.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    [SerializeField]
    private bool interactable = true;

    private bool pressed;

    /// <summary>Whether taps count; a control that is not interactable ignores them.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            pressed &= value;
        }
    }

    /// <summary>Whether a press that began on this control is held.</summary>
    public bool IsPressed => pressed;

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => pressed = interactable && IsActiveAndEnabled;

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        var wasPressed = pressed;
        pressed = false;
        if (wasPressed && interactable && IsActiveAndEnabled && eventData.IsOver(this))
        {
            OnTapped();
        }
    }

    /// <summary>Called when a tap on this control completes.</summary>
    private protected abstract void OnTapped();

    protected internal override void OnDisable() => pressed = false;
}
