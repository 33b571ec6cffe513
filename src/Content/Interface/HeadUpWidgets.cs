/*
 * Builds the always-present head-up widgets as objects under one canvas and sets the fields their
 * components read. The item counters are made first, because the sale pop-ups share their display:
 * a sale shows its amount in a pop-up and then bursts particles over the matching counter row. The
 * counter row, the particle and the pop-up are built once as inactive templates, and sales pull
 * their particles and pop-ups from a pool keyed on those templates. The booster timer stands alone
 * and shares nothing with the others.
 */
using System.Numerics;
using Hearthline.Content.Building;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Settings;

namespace Hearthline.Content.Interface;

/// <summary>
/// The head-up widgets on every level: the item counters (a row per banked kind, down the left), the booster's
/// timer (at the top beside the money it banks into, popping in while the booster runs; clear of the level's sign,
/// which stands over the top centre) and the pop-ups of what is sold (under the money).
/// </summary>
internal static class HeadUpWidgets
{
    /// <summary>
    /// These corner points serve as both anchors and pivot, so an offset runs from the parent's
    /// corner to the same corner of the widget; y points up, so a negative y moves it down.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 MiddleLeft = new(0f, 0.5f);
    private static readonly Vector2 RowSize = new(150f, 34f);
    private static readonly Color Text = new(1f, 1f, 1f, 0.95f);
    private static readonly Color Panel = new(0.08f, 0.09f, 0.12f, 0.7f);

    public static void Build(SceneObject canvas, GameManager manager)
    {
        var display = Counters(canvas, manager);
        BoosterTimer(canvas);
        // Sale pop-ups are reparented to this object without keeping their world position, so
        // moving this rect moves them all. The component starts watching sellers when a level
        // loads, so the fields below must be filled before that.
        var popUps = UiObjects.Rect(canvas, "Sale pop-ups", TopRight, TopRight, TopRight, new Vector2(-24f, -64f), new Vector2(200f, 36f)).SceneObject.AddComponent<SalePopUps>();
        popUps.manager = manager;
        popUps.display = display;
        popUps.resourcesInfo = manager.resourcesInfo;
        popUps.template = SoldTemplate(popUps.SceneObject);
    }

    private static ResourcesDisplay Counters(SceneObject canvas, GameManager manager)
    {
        var rect = UiObjects.Rect(canvas, "Item counters", TopLeft, TopLeft, TopLeft, new Vector2(24f, -92f), new Vector2(RowSize.X, 23 * RowSize.Y));
        var layout = rect.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 4f;
        layout.ChildForceExpandHeight = false;
        layout.ChildForceExpandWidth = false;
        var display = rect.SceneObject.AddComponent<ResourcesDisplay>();
        // The resources info and the player are read from the manager once, here, so both must be
        // set on it before Build runs.
        display.resourcesInfo = manager.resourcesInfo;
        display.targetResourceOwner = manager.player;
        display.itemTemplate = RowTemplate(rect.SceneObject, manager.resourcesInfo);
        display.uiParticleTemplate = ParticleTemplate(rect.SceneObject);
        display.particleLifetime = 0.8f;
        return display;
    }

    /// <summary>A row: a dark pill with the icon on the left and the count beside it; hidden until its count is above 0.</summary>
    private static ItemsCounterItem RowTemplate(SceneObject parent, ResourcesInfo info)
    {
        var rect = UiObjects.Rect(parent, "Item row template", TopLeft, TopLeft, TopLeft, Vector2.Zero, RowSize, active: false);
        rect.SceneObject.AddComponent<Image>().Color = Panel;
        var row = rect.SceneObject.AddComponent<ItemsCounterItem>();
        row.rectTransform = rect;
        row.itemSceneObject = rect.SceneObject;
        row.resourcesInfo = info;
        var icon = UiObjects.Rect(rect.SceneObject, "Icon", MiddleLeft, MiddleLeft, MiddleLeft, new Vector2(5f, 0f), new Vector2(24f, 24f));
        row.image = icon.SceneObject.AddComponent<Image>();
        // The text starts at 38, 9 past the icon's right edge (5 + 24 = 29), and is 150 - 44 = 106
        // wide, which leaves 6 free at the row's right end.
        var value = UiObjects.Rect(rect.SceneObject, "Value", MiddleLeft, MiddleLeft, MiddleLeft, new Vector2(38f, 0f), new Vector2(RowSize.X - 44f, RowSize.Y));
        row.textValue = UiObjects.Label(value.SceneObject, "0", 24f, Alignment.MiddleLeft, Text);
        return row;
    }

    private static UiParticle ParticleTemplate(SceneObject parent)
    {
        var rect = UiObjects.Centred(parent, "Item particle template", new Vector2(16f, 16f));
        // The template itself stays inactive; a sale activates each copy after placing it under
        // its counter row.
        rect.SceneObject.SetActive(false);
        var particle = rect.SceneObject.AddComponent<UiParticle>();
        particle.rectTransform = rect;
        particle.image = rect.SceneObject.AddComponent<Image>();
        particle.image.RaycastTarget = false;
        particle.text = UiObjects.Label(rect.SceneObject, "+", 16f, Alignment.MiddleCenter, Text);
        return particle;
    }

    private static void BoosterTimer(SceneObject canvas)
    {
        var rect = UiObjects.Rect(canvas, "Booster timer", TopRight, TopRight, TopRight, new Vector2(-240f, -16f), new Vector2(150f, 46f));
        var root = UiObjects.Stretched(rect.SceneObject, "Pill");
        root.SceneObject.AddComponent<Image>().Color = new Color(0.2f, 0.55f, 0.3f, 0.9f);
        var timer = rect.SceneObject.AddComponent<BusterTimerViewer>();
        timer._root = root.Transform;
        timer._timerViewer = UiObjects.Label(root.SceneObject, "00:00", 30f, Alignment.MiddleCenter, Color.White);
        // Pops in past full size and settles; a gentle beat while it runs.
        timer._showHideAnimationCurve = new AnimationCurve(new Keyframe(0f, 0f, 3f, 3f), new Keyframe(0.7f, 1.12f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
        // Starts and ends at 1 with flat tangents, so one beat joins the next without a jump.
        timer._idleAnimationCurve = new AnimationCurve(new Keyframe(0f, 1f, 0f, 0f), new Keyframe(0.5f, 1.06f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
        timer._showHideAnimationTime = 0.35f;
        timer._idleAnimationTime = 1f;
    }

    /// <summary>The pop-up of a sale: the amount beside the item's icon, rising and fading away.</summary>
    private static OnResourceSold SoldTemplate(SceneObject parent)
    {
        // The zero offset is where each pop-up begins: PopUpRise records it on its first start and
        // returns to it on every replay.
        var rect = UiObjects.Rect(parent, "Sold template", TopRight, TopRight, TopRight, Vector2.Zero, new Vector2(120f, 32f), active: false);
        var popUp = rect.SceneObject.AddComponent<OnResourceSold>();
        // A sale puts the item's sprite on the first Image found in the pop-up, so an Image added
        // ahead of this one would take the sprite instead.
        var icon = UiObjects.Rect(rect.SceneObject, "Icon", MiddleLeft, MiddleLeft, MiddleLeft, Vector2.Zero, new Vector2(24f, 24f)).SceneObject.AddComponent<Image>();
        icon.RaycastTarget = false;
        var value = UiObjects.Rect(rect.SceneObject, "Value", MiddleLeft, MiddleLeft, MiddleLeft, new Vector2(30f, 0f), new Vector2(90f, 32f));
        popUp.text = UiObjects.Label(value.SceneObject, "+0", 26f, Alignment.MiddleLeft, new Color(1f, 0.88f, 0.3f));
        // Must sit on the same object as the pop-up component: the sale code looks for it there to
        // replay the rise, and without it quick sales would no longer sum into one pop-up.
        var rise = rect.SceneObject.AddComponent<PopUpRise>();
        rise.popUp = popUp;
        rise.rect = rect;
        // Each graphic listed here has its alpha overwritten every frame, for example 0.5 at three
        // quarters of the rise; one left out would stay opaque to the end.
        rise.faded = [icon, popUp.text];
        return popUp;
    }
}
