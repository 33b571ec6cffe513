using System.Numerics;
using Decoration.GridOutline;
using Hearthline.Content.Building;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Level;
using ResourceManipulation;

namespace Hearthline.Content.World;

/// <summary>
/// The destroyables grids of the levels: a field of pebbles on a regular grid, in zones that each lock what they guard
/// until every pebble of the zone is broken. In the meadow the field lies in the north-west, south of the rail loop:
/// its eastern edge guards nothing (the tutor's first clearing), its western part guards a stone pit whose worker mines
/// into the mine's storage once that part is cleared; its outline pulses as the player walks in. In the quarry one zone
/// lies in the south-east around the block trade.
/// </summary>
public static class Grid
{
    public const string MeadowEdgeZone = "Field edge zone";
    public const string MeadowPitZone = "Stone pit zone";

    private const float Spacing = 1.4f;

    /// <summary>The meadow's field over the stone pit, from x −15 to −6.5 and z 12.3 to 15, clear of the track at z 16.</summary>
    public static void PlaceMeadow(GameLevel level)
    {
        var storage = level.extractionPoints.Find(p => p.Name == "Mine")?.mainResourceStorage;
        ContentCheck.Set(storage, level.SceneObject.Name, "the mine's stone storage, which the stone pit fills");
        var pit = Production.Point(level, "Stone pit", TypeOfResource.Stone, storage, new Vector3(-11f, 0f, 13.6f), new Color(0.55f, 0.55f, 0.75f), workers: 1);
        pit.extractionTargets =
        [
            Production.Rock(level.SceneObject, new Vector3(-17.6f, 0f, 14.4f), 0.9f),
            Production.Rock(level.SceneObject, new Vector3(-16.2f, 0f, 12.8f), 0.8f),
        ];
        Place(level, "Stone pit field", new Vector2(-15f, 12.3f), new Vector2(8.5f, 2.7f), (MeadowPitZone, new Rect(0f, 0f, 4.2f, 2.7f), pit.SceneObject), (MeadowEdgeZone, new Rect(4.2f, 0f, 4.3f, 2.7f), null));
    }

    /// <summary>The quarry's field around the block trade, from x 12 to 19 and z −20 to −15.</summary>
    public static void PlaceQuarry(GameLevel level)
    {
        var blocks = level.tradeOffers.Find(o => o.whatToTrade == TypeOfResource.StoneBlock);
        ContentCheck.Set(blocks, level.SceneObject.Name, "the block trade, which the quarry's field guards");
        Place(level, "Block trade field", new Vector2(12f, -20f), new Vector2(7f, 5f), ("Zone", new Rect(0f, 0f, 7f, 5f), blocks.SceneObject));
    }

    /// <summary>A grid covering <paramref name="size"/> from <paramref name="corner"/> in (x, z), sown with pebbles, in <paramref name="zones"/> (areas from the corner) that each guard an object or nothing.</summary>
    private static void Place(GameLevel level, string name, Vector2 corner, Vector2 size, params (string Name, Rect Area, SceneObject? Guarded)[] zones)
    {
        var root = ContentObjects.Child(level.SceneObject, name);
        root.Transform.LocalPosition = new Vector3(corner.X, 0f, corner.Y);
        var grid = root.AddComponent<DestroyablesGrid>();
        grid.size = size;
        grid.pointsSpacing = Spacing;
        grid.startOffset = Spacing / 2f;
        // Authored as the editing tool would fill them over flat ground: every point of the extent.
        for (var a = grid.startOffset; a < size.X; a += Spacing)
        {
            for (var b = grid.startOffset; b < size.Y; b += Spacing)
            {
                grid.points.Add(new Vector2(corner.X + a, corner.Y + b));
            }
        }

        grid._transformGenerateSettings = DataAsset.Create<GenerateSettings>(name + " variation", s =>
        {
            s._rotateFactor = new Vector2(0f, 360f);
            s._scaleFactor = new Vector2(0.8f, 1.15f);
        });
        var pebble = Pebble();
        foreach (var (zoneName, area, guarded) in zones)
        {
            var zone = ContentObjects.Child(root, zoneName).AddComponent<SquareInGrid>();
            zone.includePoints.Add(area);
            zone.placeTarget = pebble;
            if (guarded is not null)
            {
                zone.objectsToControl.Add(guarded);
            }
        }

        grid.FindSquares();
        level.grid = grid;
        level.outlineController = Outline(name);
    }

    /// <summary>A small boulder that breaks at its first stone.</summary>
    private static DestroyableResourceCore Pebble()
    {
        var holder = SceneObject.CreateTemplate("Pebble template");
        var pebble = ResourceSources.Boulder(holder, Vector3.Zero);
        pebble.SceneObject.Name = "Pebble";
        pebble.throwAmountBeforeDestroy = 1;
        return pebble;
    }

    /// <summary>A warm ping that swells and settles into a glow over the cool-down.</summary>
    private static OutlineController Outline(string name) => DataAsset.Create<OutlineController>(name + " outline", o =>
    {
        o.pingGradient = new Gradient([new GradientColorKey(new Color(1f, 0.85f, 0.3f), 0f), new GradientColorKey(Color.White, 1f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);
        o.pingWidthCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.4f, 1f), new Keyframe(1f, 0.5f));
        o.cooldownGradient = new Gradient([new GradientColorKey(Color.White, 0f), new GradientColorKey(new Color(1f, 0.85f, 0.3f), 1f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);
        // A glow that stays while the player is in the field, so he sees which pebbles still lock the pit.
        o.coolDownWidthCurve = new AnimationCurve(new Keyframe(0f, 0.5f), new Keyframe(1f, 0.5f));
        o.outlineWidthScale = 4f;
    });
}
