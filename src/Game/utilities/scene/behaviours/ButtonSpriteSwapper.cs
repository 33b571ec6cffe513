using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

namespace Utilities;

/// <summary>Shows <see cref="buttonOn"/> or <see cref="buttonOff"/> on its object's image as a toggle changes; the sprite is left alone until the first change.</summary>
[RequireComponent(typeof(Image))]
public class ButtonSpriteSwapper : Behaviour
{
    /// <summary>The toggle followed; none: the toggle on this object.</summary>
    [SerializeField]
    internal Toggle? toggle;

    [SerializeField]
    internal Sprite? buttonOff;

    [SerializeField]
    internal Sprite? buttonOn;

    private Image? image;

    /// <summary>Called when the engine creates the swapper: takes the image and follows the toggle for the rest of its life.</summary>
    protected override void Awake()
    {
        image = GetComponent<Image>();
        if (!IsAlive(toggle))
        {
            toggle = GetComponent<Toggle>();
        }

        toggle?.ValueChanged += OnValueChanged;
    }

    private void OnValueChanged(bool value) => image!.Sprite = value ? buttonOn : buttonOff;
}
