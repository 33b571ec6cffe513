/*
 * Registers factories for the tuning that items share and for the list of item templates, and
 * checks what they make. The list's factory loads the settings by name, hands that one object to
 * each template through Add, then points the settings back at the finished list and validates it.
 * The two assets therefore refer to each other, and the settings have to be registered by the time
 * the list is built. Checks go through ContentCheck with the asset's name, so a fault can be
 * traced to its asset.
 */
using System.Numerics;
using Hearthline.Content.Building;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using ResourceManipulation;
using Settings;

namespace Hearthline.Content.Assets;

/// <summary>
/// The item templates, drawn as small coloured shapes, in the "Resources Info" asset, and the "Resource Settings" that
/// every item's throw and flight share.
/// </summary>
public static class ItemAssets
{
    /// <summary>
    /// Serves as both the registration key and the key BuildResourcesInfo loads by, so the two stay
    /// in step through this constant.
    /// </summary>
    public const string ResourceSettingsName = "Resource Settings";

    /// <summary>
    /// Shared by the Gold, GoldIngot and GoldRing templates, for both their models and their icons.
    /// </summary>
    private static readonly Color Gold = new(0.95f, 0.78f, 0.2f);

    /// <summary>Every item type that levels use, each with its template; money too, for bundles paid from the bank.</summary>
    public static IReadOnlyList<TypeOfResource> Types { get; } =
    [
        TypeOfResource.Wood, TypeOfResource.Stone, TypeOfResource.WoodPlank, TypeOfResource.StoneBlock, TypeOfResource.Coal,
        TypeOfResource.Copper, TypeOfResource.Silver, TypeOfResource.Gold, TypeOfResource.GoldOre, TypeOfResource.Platinum,
        TypeOfResource.GoldIngot, TypeOfResource.GoldRing, TypeOfResource.BrilliantRing, TypeOfResource.Brilliants,
        TypeOfResource.BrilliantStone, TypeOfResource.Brilliant, TypeOfResource.PolishedBrilliant, TypeOfResource.ResCrate,
        TypeOfResource.Money,
    ];

    /// <summary>Registers the settings and the templates; <paramref name="registered"/> tells which names something registered already.</summary>
    public static void Register(Func<string, bool> registered)
    {
        // A name that is already taken keeps its asset, and the templates built below then use
        // those settings instead of the ones from FillSettings.
        if (!registered(ResourceSettingsName))
        {
            Resources.Register(ResourceSettingsName, () => DataAsset.Create<ResourceSettings>(ResourceSettingsName, FillSettings));
        }

        // Tested separately from the settings, so either asset can be supplied elsewhere while the
        // other still comes from here.
        if (!registered(GameManagerAssets.ResourcesInfoName))
        {
            Resources.Register(GameManagerAssets.ResourcesInfoName, BuildResourcesInfo);
        }
    }

    /// <summary>Checks the throw and flight tuning: a height curve, a delay range from low to high, and a positive speed range.</summary>
    public static void Validate(ResourceSettings settings)
    {
        var asset = settings.Name;
        ContentCheck.Set(settings.additionalHeightWhileFly, asset, nameof(settings.additionalHeightWhileFly));
        // Zero is a valid delay and both ends may be equal; 0.35 to 0.15 would fail because the
        // low end exceeds the high one.
        ContentCheck.That(settings.collectDelay.X >= 0f && settings.collectDelay.X <= settings.collectDelay.Y, asset, "its collect delay is not a range of seconds from low to high");
        // Unlike the delay, the low end must be above zero: a range of 0 to 12 is refused, 8 to 12
        // passes.
        ContentCheck.That(settings.moveSpeed.X > 0f && settings.moveSpeed.X <= settings.moveSpeed.Y, asset, "its move speed is not a positive range from low to high");
    }

    /// <summary>Checks the templates: one entry for each of <see cref="Types"/>, each a template with a body, a collider, a positive size and settings.</summary>
    public static void Validate(ResourcesInfo info)
    {
        var asset = info.Name;
        // This pass finds types with no template. The loop below looks at the entries themselves,
        // so an entry whose type is not in Types is still checked.
        foreach (var type in Types)
        {
            ContentCheck.That(info.ItemExist(type), asset, $"there is no template of the type {type}");
        }

        for (var i = 0; i < info.info.Count; i++)
        {
            var template = info.info[i].resourceTemplate;
            var entry = $"entry {i}";
            // The template has to be checked first, because the lines below read its members.
            ContentCheck.Set(template, asset, $"{entry}: resourceTemplate");
            ContentCheck.That(template.SceneObject.IsTemplate, asset, $"{entry}: its item is a live object, not a template");
            // FindIndex gives the first entry of this type, which is i itself unless an earlier
            // entry has the same type. With Wood, Stone, Wood, the check at entry 2 finds index 0
            // and fails.
            ContentCheck.That(info.info.FindIndex(e => e.resourceTemplate?.type == template.type) == i, asset, $"{entry}: a second template of the type {template.type}");
            ContentCheck.That(template.size.X > 0f && template.size.Y > 0f && template.size.Z > 0f, asset, $"{entry}: the size of {template.type} is not positive");
            ContentCheck.Set(template.rb, asset, $"{entry}: rb");
            ContentCheck.Set(template.collider, asset, $"{entry}: collider");
            ContentCheck.Set(template.settings, asset, $"{entry}: settings");
        }
    }

    private static void FillSettings(ResourceSettings settings)
    {
        // X is the low end and Y the high end of both ranges, the order that Validate expects.
        settings.collectDelay = new Vector2(0.15f, 0.35f);
        settings.moveSpeed = new Vector2(8f, 12f);
        // Up and down again: an arc peaking at 1.2 halfway.
        settings.additionalHeightWhileFly = new AnimationCurve(new Keyframe(0f, 0f, 4.8f, 4.8f), new Keyframe(0.5f, 1.2f, 0f, 0f), new Keyframe(1f, 0f, -4.8f, -4.8f));
        // Runs last, once the ranges and the curve are set, since the curve is among the things
        // checked.
        Validate(settings);
    }

    private static ResourcesInfo BuildResourcesInfo()
    {
        // Loaded by name rather than created here, so settings registered by other code are picked
        // up as well.
        var settings = Resources.Load<ResourceSettings>(ResourceSettingsName);
        // Stops the build before any template is made with missing settings; the fault is reported
        // against the Resources Info asset.
        ContentCheck.Set(settings, GameManagerAssets.ResourcesInfoName, ResourceSettingsName);
        var info = DataAsset.Create<ResourcesInfo>(GameManagerAssets.ResourcesInfoName, info =>
        {
            // A quarter turn about Z lays a cylinder's long Y axis along X. The wood model is
            // scaled 0.25, 0.6, 0.25, so after the turn it spans 0.6 by 0.25 by 0.25, which
            // matches the item size given beside it.
            var lying = Rotation.Euler(0f, 0f, 90f);
            // Each type in Types needs a line in this list, and just one: Validate refuses the
            // asset when a type is missing or repeated.
            Add(info, settings, TypeOfResource.Wood, PrimitiveShape.Cylinder, new Vector3(0.6f, 0.25f, 0.25f), new Color(0.55f, 0.34f, 0.16f), new Vector3(0.25f, 0.6f, 0.25f), lying);
            Add(info, settings, TypeOfResource.Stone, PrimitiveShape.Cube, new Vector3(0.3f), new Color(0.55f, 0.56f, 0.6f));
            Add(info, settings, TypeOfResource.WoodPlank, PrimitiveShape.Cube, new Vector3(0.7f, 0.08f, 0.25f), new Color(0.86f, 0.7f, 0.45f));
            Add(info, settings, TypeOfResource.StoneBlock, PrimitiveShape.Cube, new Vector3(0.4f, 0.2f, 0.25f), new Color(0.85f, 0.82f, 0.74f));
            Add(info, settings, TypeOfResource.Coal, PrimitiveShape.Sphere, new Vector3(0.28f), new Color(0.12f, 0.12f, 0.13f));
            Add(info, settings, TypeOfResource.Copper, PrimitiveShape.Sphere, new Vector3(0.28f), new Color(0.85f, 0.47f, 0.2f));
            Add(info, settings, TypeOfResource.Silver, PrimitiveShape.Sphere, new Vector3(0.28f), new Color(0.78f, 0.8f, 0.84f));
            Add(info, settings, TypeOfResource.Gold, PrimitiveShape.Sphere, new Vector3(0.28f), Gold);
            Add(info, settings, TypeOfResource.GoldOre, PrimitiveShape.Sphere, new Vector3(0.3f), new Color(0.66f, 0.53f, 0.16f));
            Add(info, settings, TypeOfResource.Platinum, PrimitiveShape.Sphere, new Vector3(0.28f), new Color(0.72f, 0.82f, 0.92f));
            Add(info, settings, TypeOfResource.GoldIngot, PrimitiveShape.Cube, new Vector3(0.4f, 0.12f, 0.18f), Gold);
            Add(info, settings, TypeOfResource.GoldRing, PrimitiveShape.Cylinder, new Vector3(0.3f, 0.06f, 0.3f), Gold);
            Add(info, settings, TypeOfResource.BrilliantRing, PrimitiveShape.Cylinder, new Vector3(0.3f, 0.06f, 0.3f), new Color(0.6f, 0.92f, 0.95f));
            Add(info, settings, TypeOfResource.Brilliants, PrimitiveShape.Cone, new Vector3(0.25f, 0.3f, 0.25f), new Color(0.35f, 0.85f, 0.95f));
            Add(info, settings, TypeOfResource.BrilliantStone, PrimitiveShape.Cone, new Vector3(0.3f, 0.3f, 0.3f), new Color(0.45f, 0.62f, 0.7f));
            Add(info, settings, TypeOfResource.Brilliant, PrimitiveShape.Cone, new Vector3(0.25f, 0.3f, 0.25f), new Color(0.55f, 0.92f, 1f));
            Add(info, settings, TypeOfResource.PolishedBrilliant, PrimitiveShape.Cone, new Vector3(0.25f, 0.3f, 0.25f), new Color(0.85f, 0.98f, 1f));
            Add(info, settings, TypeOfResource.ResCrate, PrimitiveShape.Cube, new Vector3(0.45f), new Color(0.7f, 0.5f, 0.28f));
            Add(info, settings, TypeOfResource.Money, PrimitiveShape.Cube, new Vector3(0.35f, 0.12f, 0.2f), new Color(0.3f, 0.72f, 0.32f));
        });
        // This link can only be set once the list exists. It is made here and not in FillSettings,
        // so creating the settings alone does not set it.
        settings.resourcesInfo = info;
        // Checks the finished list before it is returned, so a faulty template fails the build of
        // the asset instead of reaching its users.
        Validate(info);
        return info;
    }

    /// <summary>
    /// One item template: a kinematic body (a throw makes it dynamic) on the item layer, a box collider of the item's size
    /// around its centre, and a model of the shape; the item's position is its centre.
    /// </summary>
    private static void Add(ResourcesInfo info, ResourceSettings settings, TypeOfResource type, PrimitiveShape shape, Vector3 size, Color color, Vector3? modelScale = null, Quaternion? modelRotation = null)
    {
        // The item is built on a template object, not a live one; Validate insists on this through
        // IsTemplate.
        var root = SceneObject.CreateTemplate($"{type} item");
        root.Layer = GameLayers.Item;
        var item = root.AddComponent<Resource>();
        item.type = type;
        // The size in the item's own axes, before any model rotation. It must be positive on all
        // three axes to pass Validate.
        item.size = size;
        item.settings = settings;
        item.rb = root.AddComponent<Rigidbody>();
        item.rb.IsKinematic = true;
        var box = root.AddComponent<BoxCollider>();
        // The collider takes the item size, not the model scale, so turning or rescaling the model
        // leaves the collision box unchanged.
        box.Size = size;
        item.collider = box;
        // Without a modelScale the shape is stretched to the item size. A rotated model needs its
        // own scale, because the scale applies along the model's axes before it is turned.
        var model = ContentObjects.Shape(root, "Model", shape, Vector3.Zero, modelScale ?? size, color);
        model.Transform.LocalRotation = modelRotation ?? Quaternion.Identity;
        var icon = new Sprite($"{type} icon", color);
        // Appends without looking for an existing entry of the type; duplicates are caught later
        // by Validate. The same sprite, a plain one in the item's colour, serves as both icons.
        info.info.Add(new ResourcesInfo.ResourceInfo { resourceTemplate = item, resourceIcon = icon, workersIcon = icon });
    }
}
