using System.Numerics;
using AdsCore;
using Hearthline.Content.Building;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

namespace Hearthline.Content.Interface;

/// <summary>The head-up canvas: the joystick's area, the money counter, the two timed reward buttons (hidden until they offer something) and the level timer's end panel (hidden).</summary>
internal static class HeadUpCanvas
{
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    public static HeadUp Build()
    {
        var root = new SceneObject("Head-up canvas");
        root.AddComponent<Canvas>();
        var joystick = UiObjects.Stretched(root, "Joystick").SceneObject.AddComponent<DynamicJoystick>();
        var money = UiObjects.Rect(root, "Money", TopRight, TopRight, TopRight, new Vector2(-24f, -20f), new Vector2(200f, 40f)).SceneObject.AddComponent<GlobalMoneyCounter>();
        money.valueViewer = UiObjects.Label(money.SceneObject, "0", 34f, Alignment.UpperRight, new Color(1f, 0.88f, 0.3f));
        // Eases out: the figure runs fast at first and settles on the value.
        money.viewValueCurve = new AnimationCurve(new Keyframe(0f, 0f, 2f, 2f), new Keyframe(1f, 1f, 0f, 0f));
        var hint = UiObjects.Rect(root, "Hint", TopLeft, TopLeft, TopLeft, new Vector2(24f, -92f), new Vector2(420f, 30f));
        UiObjects.Label(hint.SceneObject, "F1: debug menu", 20f, Alignment.UpperLeft, new Color(1f, 1f, 1f, 0.8f));
        var moneyReward = Hidden(root, "Money reward").AddComponent<TimerRewardButton>();
        var boosterReward = Hidden(root, "Booster reward").AddComponent<TimerRewardButton>();
        var panel = UiObjects.Centred(root, "Level end panel", new Vector2(420f, 240f));
        panel.SceneObject.SetActive(false);
        panel.SceneObject.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.14f, 0.9f);
        var levelTimer = panel.SceneObject.AddComponent<EndLevelUI>();
        return new HeadUp(money, joystick, moneyReward, boosterReward, levelTimer);
    }

    private static SceneObject Hidden(SceneObject root, string name)
    {
        var rect = UiObjects.Rect(root, name, TopRight, TopRight, TopRight, new Vector2(-24f, -80f), new Vector2(120f, 120f), active: false);
        return rect.SceneObject;
    }
}
