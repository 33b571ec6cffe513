using System.Numerics;
using Detectors;
using Hearthline.Content.Building;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using ResourceManipulation;
using StorageAndDelivery;

namespace Hearthline.Content.World;

/// <summary>
/// A kiosk by the rails where trains that name it are filled from the item bank: a gold counter signed "BANK" whose
/// spout the handed-out items fly from, and a loading zone on the track. Drawn from primitives.
/// </summary>
public static class BankStop
{
    private static readonly Color Gold = new(0.85f, 0.68f, 0.2f);

    /// <summary>The stop handing out banked <paramref name="item"/>s to trains in the zone at <paramref name="zoneAt"/>, its kiosk at <paramref name="kioskAt"/>.</summary>
    public static GetResourcesStorage Place(SceneObject root, Vector3 zoneAt, Vector3 kioskAt, Resource item)
    {
        Trains.Zone<WagonDetector>(root, "Bank stop zone", zoneAt, new Vector3(5f, 2f, 2.4f), out var detector);
        var kiosk = ContentObjects.Child(root, "Bank stop");
        kiosk.Transform.LocalPosition = kioskAt;
        var counter = ContentObjects.Shape(kiosk, "Counter", PrimitiveShape.Cube, new Vector3(0f, 0.7f, 0f), new Vector3(1.6f, 1.4f, 2.2f), Gold);
        // Solid: the player walks around the kiosk.
        counter.SceneObject.AddComponent<BoxCollider>();
        var sign = ContentObjects.Child(counter.SceneObject, "Sign").AddComponent<WorldLabel>();
        sign.Text = "BANK";
        sign.Size = 0.6f;
        sign.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        var spout = ContentObjects.Child(kiosk, "Spout");
        spout.Transform.LocalPosition = new Vector3(-0.9f, 1.5f, 0f);
        var view = spout.AddComponent<GetResourcesStorager>();
        view.getResourcesStoragerTargetRes = item;
        var visual = spout.AddComponent<Storage>();
        visual.storager = view;
        var stop = kiosk.AddComponent<GetResourcesStorage>();
        stop.storager = view;
        stop.resourceTarget = item;
        stop.storageVisual = visual;
        stop.detector = detector;
        return stop;
    }
}
