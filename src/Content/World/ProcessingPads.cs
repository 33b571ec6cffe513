using System.Numerics;
using Hearthline.Content.Assets;
using Hearthline.Content.Building;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Level;
using ResourceManipulation;

namespace Hearthline.Content.World;

/// <summary>
/// The two pads of each level's mill, in the south-west corner: a speed pad and a production pad, each a ladder of two
/// stages paid in two item types at once (carried items first, then bundles from the item bank) and a last, maxed
/// stage. Each shows the two amounts still to pay, their icons and a ring filling as the stage is paid.
/// </summary>
public static class ProcessingPads
{
    private static readonly Color PadColor = new(0.85f, 0.5f, 0.3f);
    private static readonly Vector3 PadSize = new(1.6f, 0.06f, 1.6f);

    /// <summary>The sawmill's pads: speed for wood and stone, production for planks and stone.</summary>
    public static void PlaceMeadow(GameLevel level)
        => PadsOf(level, "Sawmill", new Vector3(-19f, 0f, -15.5f), (TypeOfResource.Wood, TypeOfResource.Stone), (TypeOfResource.WoodPlank, TypeOfResource.Stone));

    /// <summary>The stonecutter's pads: speed for stone and wood, production for blocks and wood.</summary>
    public static void PlaceQuarry(GameLevel level)
        => PadsOf(level, "Stonecutter", new Vector3(-19f, 0f, -15.5f), (TypeOfResource.Stone, TypeOfResource.Wood), (TypeOfResource.StoneBlock, TypeOfResource.Wood));

    private static void PadsOf(GameLevel level, string mill, Vector3 position, (TypeOfResource, TypeOfResource) speedPay, (TypeOfResource, TypeOfResource) productionPay)
    {
        var point = level.extractionPoints.OfType<ResourcesTransformPoint>().FirstOrDefault(p => p.Name == mill);
        ContentCheck.Set(point, level.SceneObject.Name, "the mill " + mill);
        point.speedUp = Pad(level.SceneObject, mill + " speed pad", "SPEED", position, WhatToUpgrade.WorkerSpeed, speedPay);
        point.productionUp = Pad(level.SceneObject, mill + " production pad", "OUTPUT", position + new Vector3(2.2f, 0f, 0f), WhatToUpgrade.Worker, productionPay);
    }

    private static UpgradeTransformPointButton Pad(SceneObject parent, string name, string title, Vector3 position, WhatToUpgrade kind, (TypeOfResource First, TypeOfResource Second) pay)
    {
        var (pad, detector, first) = Pads.Pad(parent, name, position, PadColor, PadSize);
        first.Transform.LocalPosition = new Vector3(-0.45f, 0.8f, 0f);
        first.Size = 0.45f;
        var second = ContentObjects.Child(pad, "Second price").AddComponent<WorldLabel>();
        second.Size = first.Size;
        second.Transform.LocalPosition = new Vector3(0.45f, 0.8f, 0f);
        var caption = ContentObjects.Child(pad, "Title").AddComponent<WorldLabel>();
        caption.Text = title;
        caption.Size = 0.4f;
        caption.Transform.LocalPosition = new Vector3(0f, 2.05f, 0f);

        var storager = pad.AddComponent<SellingStorager>();
        storager.endPosition = pad.Transform;
        storager.destroyItemWithoutStore = true;
        // The level gives the balance only to the sellers it lists; the pad's own storager must hold it already.
        storager.balancer = GameManagerAssets.Load<GlobalBalancer>(GameManagerAssets.GlobalBalancerName);

        var button = pad.AddComponent<UpgradeTransformPointButton>();
        button.storager = storager;
        button.workStorager = storager;
        button.playerDetector = detector;
        button.info = PileStorage.Info;
        (button.part0, button.part1) = (first, second);
        var canvas = Pads.LyingCanvas(pad, "Ring canvas", 0.014f);
        button.fillImage = UpgradePads.FillRing(canvas);
        button.image0 = UiObjects.Centred(canvas, "First icon", new Vector2(30f, 30f), new Vector2(-18f, 0f)).SceneObject.AddComponent<Image>();
        button.image1 = UiObjects.Centred(canvas, "Second icon", new Vector2(30f, 30f), new Vector2(18f, 0f)).SceneObject.AddComponent<Image>();
        button.levels = [Stage(0, kind, pay, 20, 10), Stage(1, kind, pay, 40, 20), Stage(2, kind, pay, 0, 0)];
        return button;
    }

    private static UpgradeTransformPointData Stage(int level, WhatToUpgrade kind, (TypeOfResource First, TypeOfResource Second) pay, int firstPrice, int secondPrice) => new()
    {
        level = level,
        part0 = new WorldUpgradeButtonData { whatToUpgrade = kind, howToPay = pay.First, requestAmount = firstPrice },
        part1 = new WorldUpgradeButtonData { whatToUpgrade = kind, howToPay = pay.Second, requestAmount = secondPrice },
    };
}
