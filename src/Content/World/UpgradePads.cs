using System.Numerics;
using Hearthline.Content.Building;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Level;
using ResourceManipulation;

namespace Hearthline.Content.World;

/// <summary>
/// The upgrade pads of the levels, paid with money while the player stands in them: a row of player pads in the south
/// (a bigger backpack, a better axe, a better pickaxe) beside the building pad, and a worker pad and a speed pad by each
/// mine in the west. Each pad shows what it sells, the amount still to pay and a ring filling as it is paid, under a
/// spinning badge.
/// </summary>
public static class UpgradePads
{
    private const float RowZ = -13f;

    private static readonly Color PlayerPad = new(0.55f, 0.4f, 0.85f);
    private static readonly Color MinePad = new(0.3f, 0.7f, 0.6f);
    private static readonly Vector3 PadSize = new(1.6f, 0.06f, 1.6f);

    /// <summary>The meadow: the player's row, and pads by the forest's hut and, in the south-west corner, for the mine.</summary>
    public static void PlaceMeadow(GameLevel level)
    {
        PlayerRow(level);
        MinePads(level, "Forest", new Vector3(-19f, 0f, 13.2f));
        MinePads(level, "Mine", new Vector3(-19f, 0f, RowZ));
    }

    /// <summary>The quarry: the player's row and pads by the quarry mine's hut.</summary>
    public static void PlaceQuarry(GameLevel level)
    {
        PlayerRow(level);
        MinePads(level, "Quarry mine", new Vector3(-19f, 0f, 13.2f));
    }

    private static void PlayerRow(GameLevel level)
    {
        PlayerPadOf(level, WhatToUpgrade.Backpack, "BACKPACK", new Vector3(-1.8f, 0f, RowZ));
        PlayerPadOf(level, WhatToUpgrade.AxeTier, "AXE", new Vector3(0f, 0f, RowZ));
        PlayerPadOf(level, WhatToUpgrade.PickaxeTier, "PICKAXE", new Vector3(1.8f, 0f, RowZ));
    }

    private static void PlayerPadOf(GameLevel level, WhatToUpgrade kind, string title, Vector3 position)
    {
        var button = UpgradePad(level.SceneObject, title + " pad", title, position, PlayerPad);
        var pad = button.SceneObject.AddComponent<PlayerUpgradeButton>();
        pad.upgradeButton = button;
        pad.whatToUpgrade = kind;
        level.upgradeButtons.Add(pad);
    }

    /// <summary>The worker pad at <paramref name="position"/> and the speed pad east of it, for the mine named <paramref name="mine"/>.</summary>
    private static void MinePads(GameLevel level, string mine, Vector3 position)
    {
        var point = level.extractionPoints.Find(p => p.Name == mine && p is not ResourcesTransformPoint);
        ContentCheck.Set(point, level.SceneObject.Name, "the mine " + mine);
        point.workerUpButton = UpgradePad(level.SceneObject, mine + " worker pad", "+WORKER", position, MinePad);
        point.speedUpButton = UpgradePad(level.SceneObject, mine + " speed pad", "SPEED", position + new Vector3(2.2f, 0f, 0f), MinePad);
    }

    /// <summary>A pad that sells what <paramref name="title"/> names, with its cost label, spinning badge, icon and fill ring.</summary>
    internal static WorldUpgradeButton UpgradePad(SceneObject parent, string name, string title, Vector3 position, Color color)
    {
        var (pad, detector, cost) = Pads.Pad(parent, name, position, color, PadSize);
        cost.Transform.LocalPosition = new Vector3(0f, 0.6f, -0.75f);
        cost.Size = 0.6f;
        var caption = ContentObjects.Child(pad, "Title").AddComponent<WorldLabel>();
        caption.Text = title;
        caption.Size = 0.4f;
        // The title behind the pad and the price in front of its icon: the camera looks down steeply, so height alone
        // would stack the two, and the icon drawn over the pad would hide a price in its middle.
        caption.Transform.LocalPosition = new Vector3(0f, 0.3f, 1.15f);
        var badge = ContentObjects.Child(pad, "Badge");
        badge.Transform.LocalPosition = new Vector3(0.55f, 0.35f, 0.55f);
        ContentObjects.Shape(badge, "Arrow", PrimitiveShape.Cone, Vector3.Zero, new Vector3(0.25f, 0.35f, 0.08f), new Color(0.98f, 0.85f, 0.35f));

        var button = pad.AddComponent<WorldUpgradeButton>();
        button.playerDetector = detector;
        button.cost = cost;
        button.visualRoot = badge.Transform;
        button.info = PileStorage.Info;
        (button.requestedResourceIcon, button.fillImage) = Ring(pad);
        return button;
    }

    /// <summary>A canvas lying on the pad: a ring that fills as the pad is paid, with the paying type's icon in it.</summary>
    private static (Image Icon, Image Fill) Ring(SceneObject pad)
    {
        var canvas = Pads.LyingCanvas(pad, "Ring canvas", 0.014f);
        var fill = FillRing(canvas);
        return (UiObjects.Centred(canvas, "Icon", new Vector2(44f, 44f)).SceneObject.AddComponent<Image>(), fill);
    }

    /// <summary>A dark ring on <paramref name="canvas"/> and a bright radial fill over it, empty at first.</summary>
    internal static Image FillRing(SceneObject canvas)
    {
        var back = UiObjects.Centred(canvas, "Ring", new Vector2(92f, 92f)).SceneObject.AddComponent<Image>();
        back.Color = new Color(0.1f, 0.1f, 0.12f, 0.5f);
        back.FillMethod = ImageFillMethod.Radial360;
        var fill = UiObjects.Centred(canvas, "Fill", new Vector2(92f, 92f)).SceneObject.AddComponent<Image>();
        fill.Color = new Color(0.98f, 0.82f, 0.3f);
        fill.FillMethod = ImageFillMethod.Radial360;
        fill.FillAmount = 0f;
        return fill;
    }
}
