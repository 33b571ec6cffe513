using System.Numerics;
using Game.QuestsCore;
using Hearthline.Content.Building;
using Hearthline.Engine.Animation;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Settings;
using TipsController;

namespace Hearthline.Content.Interface;

/// <summary>
/// The two quest panels of the head-up display, kept apart: the tutor's panel at the bottom centre (hidden until the
/// tutor shows a stage) with its own guide line, and the level quest panel at the bottom right, made afresh for each
/// quest from a hidden template by the quest controller.
/// </summary>
internal static class QuestPanels
{
    public const string TutorPanelName = "Tutor panel";
    public const string QuestPanelName = "Quest panel";

    private static readonly Vector2 BottomCentre = new(0.5f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 MiddleRight = new(1f, 0.5f);
    // Opaque: the signs and prices of the world behind a panel would read through a see-through one.
    // Low and narrow, hugging the bottom edge: the purchase pads south of the spawn show above them, and the two
    // panels stay apart down to a 1024-pixel-wide window.
    private static readonly Vector2 TutorSize = new(400f, 62f);
    private static readonly Vector2 QuestSize = new(296f, 62f);
    private static readonly Color Body = new(0.08f, 0.09f, 0.12f);
    private static readonly Color Text = new(1f, 1f, 1f, 0.95f);
    private static readonly Color Gold = new(1f, 0.88f, 0.3f);
    private static readonly Color TutorLine = new(0.35f, 0.85f, 1f, 0.9f);

    /// <summary>Builds both panels on the head-up <paramref name="canvas"/>.</summary>
    public static void Build(SceneObject canvas, ResourcesInfo info)
    {
        QuestController(canvas);
        TutorPanel(canvas, info);
    }

    /// <summary>The tutor's panel on <paramref name="canvas"/>, pointing with a guide line of its own so the tips tutorial keeps its line.</summary>
    public static TutorQuestView TutorPanel(SceneObject canvas, ResourcesInfo info)
    {
        var rect = UiObjects.Rect(canvas, TutorPanelName, BottomCentre, BottomCentre, BottomCentre, new Vector2(0f, 10f), TutorSize);
        var parts = Panel(rect.SceneObject, completeSeconds: 1f, startsShown: false);
        var view = rect.SceneObject.AddComponent<TutorQuestView>();
        view._root = parts.Body.Transform;
        view._mainMessageText = parts.Message;
        view._progressFill = parts.Fill;
        view._progressCounter = parts.Counter;
        view._rewardRoot = parts.RewardRoot;
        view._rewardTexts.Add(parts.RewardText);
        view._rewardImages.Add(parts.RewardIcon);
        view._animator = parts.Animator;
        view._resourcesInfo = info;
        view._lineController = Line();
        // Hidden until a tutor shows its first stage: a level without one never shows the panel.
        rect.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>The quest controller on <paramref name="canvas"/>, with its hidden panel template; the panels it shows sit at the bottom right.</summary>
    public static QuestController QuestController(SceneObject canvas)
    {
        var rect = UiObjects.Rect(canvas, "Quests", BottomRight, BottomRight, BottomRight, new Vector2(-12f, 10f), QuestSize);
        var controller = rect.SceneObject.AddComponent<QuestController>();
        var template = UiObjects.Stretched(rect.SceneObject, QuestPanelName);
        var parts = Panel(template.SceneObject, completeSeconds: 1f, startsShown: true);
        var viewer = template.SceneObject.AddComponent<QuestViewer>();
        viewer._root = parts.Body.Transform;
        viewer._label = parts.Message;
        viewer._progressFill = parts.Fill;
        viewer._progressCounter = parts.Counter;
        viewer._rewards.Add(parts.RewardText);
        viewer._animator = parts.Animator;
        viewer._completedAnimationKey = PanelClips.Complete;
        viewer._completeAnimationTime = 1f;
        template.SceneObject.SetActive(false);
        controller._viewerTemplate = viewer;
        return controller;
    }

    /// <summary>A panel: a dark body with the message on top, the counter over a bar below it and the reward (icon and amount) at the right, played by the panel clips.</summary>
    private static PanelParts Panel(SceneObject root, float completeSeconds, bool startsShown)
    {
        var animator = root.AddComponent<Animator>();
        animator.Controller = PanelClips.Controller(completeSeconds, startsShown);
        var body = UiObjects.Stretched(root, "Body");
        var background = body.SceneObject.AddComponent<Image>();
        background.Color = Body;
        background.RaycastTarget = false;
        var message = UiObjects.Rect(body.SceneObject, "Message", TopLeft, TopLeft, TopLeft, new Vector2(10f, -4f), new Vector2(-96f, 30f));
        message.AnchorMax = new Vector2(1f, 1f);
        var messageLabel = UiObjects.Label(message.SceneObject, "", 18f, Alignment.MiddleLeft, Text);

        var row = UiObjects.Rect(body.SceneObject, "Progress", BottomLeft, BottomLeft, BottomLeft, new Vector2(10f, 4f), new Vector2(-96f, 22f));
        row.AnchorMax = new Vector2(1f, 0f);
        var bar = UiObjects.Rect(row.SceneObject, "Bar", BottomLeft, BottomLeft, BottomLeft, new Vector2(54f, 6f), new Vector2(-54f, 10f));
        bar.AnchorMax = new Vector2(1f, 0f);
        var track = bar.SceneObject.AddComponent<Image>();
        track.Color = new Color(1f, 1f, 1f, 0.18f);
        track.RaycastTarget = false;
        var fill = UiObjects.Stretched(bar.SceneObject, "Fill").SceneObject.AddComponent<Image>();
        fill.Color = new Color(0.45f, 0.85f, 0.35f);
        fill.FillMethod = ImageFillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var counter = UiObjects.Rect(row.SceneObject, "Counter", BottomLeft, BottomLeft, BottomLeft, Vector2.Zero, new Vector2(50f, 22f));
        var counterLabel = UiObjects.Label(counter.SceneObject, "0/1", 16f, Alignment.MiddleLeft, Text);

        var reward = UiObjects.Rect(body.SceneObject, "Reward", MiddleRight, MiddleRight, MiddleRight, new Vector2(-8f, 0f), new Vector2(84f, 32f));
        var icon = UiObjects.Rect(reward.SceneObject, "Icon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(24f, 24f)).SceneObject.AddComponent<Image>();
        icon.Color = Gold;
        icon.RaycastTarget = false;
        var amount = UiObjects.Rect(reward.SceneObject, "Amount", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(54f, 32f));
        var amountLabel = UiObjects.Label(amount.SceneObject, "", 20f, Alignment.MiddleLeft, Gold);

        var clips = root.AddComponent<PanelClips>();
        clips.animator = animator;
        clips.body = body.Transform;
        clips.progressRow = row.SceneObject;
        return new PanelParts(animator, body.SceneObject, messageLabel, fill, counterLabel, reward.SceneObject, amountLabel, icon);
    }

    /// <summary>The tutor's guide line: the same line as the tips tutorial's, in blue and without an arrow.</summary>
    private static LineController Line()
    {
        var root = new SceneObject("Tutor guide line");
        var line = root.AddComponent<LineRenderer>();
        line.StartWidth = 0.25f;
        line.EndWidth = 0.25f;
        line.StartColor = TutorLine;
        line.EndColor = TutorLine;
        var controller = root.AddComponent<LineController>();
        controller.line = line;
        root.SetActive(false);
        return controller;
    }

    private sealed record PanelParts(Animator Animator, SceneObject Body, Label Message, Image Fill, Label Counter, SceneObject RewardRoot, Label RewardText, Image RewardIcon);
}
