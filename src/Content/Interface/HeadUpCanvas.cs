using System.Numerics;
using Hearthline.Content.Building;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

namespace Hearthline.Content.Interface;

/// <summary>The head-up canvas: the joystick's area, the money counter, the help line, the booster's countdown, the two timed reward buttons (hidden until they offer something) and the level timer's end panel (hidden).</summary>
internal static class HeadUpCanvas
{
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static HeadUp Build()
    {
        var root = new SceneObject("Head-up canvas");
        root.AddComponent<Canvas>();
        var joystick = Joystick(root);
        var money = UiObjects.Rect(root, "Money", TopRight, TopRight, TopRight, new Vector2(-24f, -20f), new Vector2(200f, 40f)).SceneObject.AddComponent<GlobalMoneyCounter>();
        money.valueViewer = UiObjects.Label(money.SceneObject, "0", 34f, Alignment.UpperRight, new Color(1f, 0.88f, 0.3f));
        // Eases out: the figure runs fast at first and settles on the value.
        money.viewValueCurve = new AnimationCurve(new Keyframe(0f, 0f, 2f, 2f), new Keyframe(1f, 1f, 0f, 0f));
        var hint = UiObjects.Rect(root, "Hint", TopLeft, TopLeft, TopLeft, new Vector2(24f, -20f), new Vector2(640f, 30f));
        UiObjects.Label(hint.SceneObject, "Drag, WASD or arrows: walk   F1: debug menu", 20f, Alignment.UpperLeft, new Color(1f, 1f, 1f, 0.85f));
        var (moneyReward, boosterReward) = RewardButtons.Build(root);
        var panel = UiObjects.Centred(root, "Level end panel", new Vector2(420f, 240f));
        panel.SceneObject.SetActive(false);
        panel.SceneObject.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.14f, 0.9f);
        var levelTimer = panel.SceneObject.AddComponent<EndLevelUI>();
        return new HeadUp(money, joystick, moneyReward, boosterReward, levelTimer);
    }

    /// <summary>
    /// The dynamic joystick over the whole screen: a drag anywhere puts its ring under the pointer and steers; the keys
    /// steer it too. Full tilt is reached within half a second of holding.
    /// </summary>
    private static DynamicJoystick Joystick(SceneObject root)
    {
        var area = UiObjects.Stretched(root, "Joystick");
        area.SceneObject.AddComponent<InvisibleGraphic>();
        var joystick = area.SceneObject.AddComponent<DynamicJoystick>();
        joystick.background = Disc(area.SceneObject, "Background", new Vector2(180f, 180f), new Color(1f, 1f, 1f, 0.22f));
        joystick.handle = Disc(joystick.background.SceneObject, "Handle", new Vector2(80f, 80f), new Color(1f, 1f, 1f, 0.6f));
        joystick.curve = new AnimationCurve(new Keyframe(0f, 0.35f, 2.5f, 2.5f), new Keyframe(0.5f, 1f, 0f, 0f));
        area.SceneObject.AddComponent<JoystickKeys>().joystick = joystick;
        return joystick;
    }

    private static RectTransform Disc(SceneObject parent, string name, Vector2 size, Color color)
    {
        var rect = UiObjects.Rect(parent, name, BottomLeft, BottomLeft, Centre, Vector2.Zero, size);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.FillMethod = ImageFillMethod.Radial360;
        image.FillAmount = 1f;
        // A picture only: the whole area takes the drag.
        image.RaycastTarget = false;
        return rect;
    }
}
