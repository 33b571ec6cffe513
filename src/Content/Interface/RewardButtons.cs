using System.Numerics;
using AdsCore;
using Hearthline.Content.Building;
using Hearthline.Engine.Animation;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

namespace Hearthline.Content.Interface;

/// <summary>
/// The two timed reward buttons on the right of the head-up canvas, under the money: money for watching a rewarded ad,
/// and seconds of the auto-stash booster. Each stays hidden until it offers something; they collide, so only one is
/// offered at a time.
/// </summary>
internal static class RewardButtons
{
    public const string MoneyButtonName = "Money reward button";
    public const string BoosterButtonName = "Booster reward button";

    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Size = new(150f, 112f);

    public static (TimerRewardButton Money, TimerRewardButton Booster) Build(SceneObject canvas)
    {
        var money = Button(canvas, "Money reward", MoneyButtonName, -76f, "money", new Color(0.62f, 0.45f, 0.08f));
        var booster = Button(canvas, "Booster reward", BoosterButtonName, -204f, "auto-stash", new Color(0.16f, 0.42f, 0.62f));
        booster._useStaticReward = true;
        booster._staticReward = 30f;
        booster._staticRewardFormat = "+{0}s";
        // The booster comes one minute into a session (five on the first run); money comes after one to two minutes.
        booster._firstViewInSession = true;
        money.ClickCollisions.Add(booster);
        booster.ClickCollisions.Add(money);
        return (money, booster);
    }

    /// <summary>Hands the game manager its buttons, and the buttons what they read of the game manager.</summary>
    public static void Wire(GameManager manager, HeadUp headUp)
    {
        manager.timerReward = headUp.MoneyReward;
        manager.timerBooster = headUp.BoosterReward;
        foreach (var button in (TimerRewardButton[])[headUp.MoneyReward, headUp.BoosterReward])
        {
            button._gameManager = manager;
            button._adViewSettings = manager.settings;
            Validate(button);
        }
    }

    /// <summary>Checks what a button shows and reads, and that it collides with another button.</summary>
    private static void Validate(TimerRewardButton button)
    {
        var asset = button.Name;
        ContentCheck.Set(button._button, asset, nameof(button._button));
        ContentCheck.Set(button._rewardCountText, asset, nameof(button._rewardCountText));
        ContentCheck.Set(button._timer, asset, nameof(button._timer));
        ContentCheck.Set(button._animator, asset, nameof(button._animator));
        ContentCheck.Set(button._adViewSettings, asset, nameof(button._adViewSettings));
        ContentCheck.That(button.ClickCollisions.Count > 0, asset, "it collides with no other reward button");
        ContentCheck.That(button._viewTime > 0f && button._adRequestRepeat > 0f && button._collisionsOffset > 0f, asset, "its view time and repeat waits must be positive");
    }

    private static TimerRewardButton Button(SceneObject canvas, string name, string buttonName, float y, string caption, Color color)
    {
        var root = UiObjects.Rect(canvas, name, TopRight, TopRight, TopRight, new Vector2(-24f, y), Size).SceneObject;
        var reward = root.AddComponent<TimerRewardButton>();
        reward._animator = root.AddComponent<Animator>();
        reward._showAnimationKey = "Show";
        var face = UiObjects.Button(root, buttonName, "", Size, color, static () => { });
        reward._button = face;
        var faceObject = face.SceneObject;
        reward._rewardCountText = Text(faceObject, "Reward", new Vector2(0f, 14f), 34f, Color.White);
        Text(faceObject, "Caption", new Vector2(0f, -22f), 18f, new Color(1f, 1f, 1f, 0.85f)).Text = caption;
        reward._adsSymbol = AdBadge(faceObject);
        reward._timer = TimeBar(faceObject);
        var pop = root.AddComponent<AnimatorBoolPop>();
        pop.animator = reward._animator;
        pop.key = reward._showAnimationKey;
        pop.target = faceObject;
        return reward;
    }

    private static Label Text(SceneObject face, string name, Vector2 offset, float size, Color color)
        => UiObjects.Label(UiObjects.Centred(face, name, new Vector2(Size.X, size * 1.3f), offset).SceneObject, "", size, Alignment.MiddleCenter, color);

    private static SceneObject AdBadge(SceneObject face)
    {
        var badge = UiObjects.Rect(face, "Ad symbol", TopRight, TopRight, TopRight, new Vector2(-6f, -6f), new Vector2(34f, 20f), active: false).SceneObject;
        var image = badge.AddComponent<Image>();
        image.Color = new Color(0.9f, 0.2f, 0.2f);
        image.RaycastTarget = false;
        UiObjects.Label(badge, "AD", 15f, Alignment.MiddleCenter, Color.White);
        return badge;
    }

    private static Image TimeBar(SceneObject face)
    {
        var bar = UiObjects.Rect(face, "Offer time", Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 8f)).SceneObject.AddComponent<Image>();
        bar.Color = new Color(1f, 0.95f, 0.6f);
        bar.FillMethod = ImageFillMethod.Horizontal;
        bar.RaycastTarget = false;
        return bar;
    }
}
