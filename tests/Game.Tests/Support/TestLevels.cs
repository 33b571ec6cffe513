using System.Numerics;
using Hearthline.Content;
using Hearthline.Content.Assets;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Scenes;
using Level;
using ResourceManipulation;
using Settings;

namespace Hearthline.Game.Tests.Support;

/// <summary>Small level templates for tests: template i is named "Template i", has its spawn point at (i, 0, 0) and one rock of stone at (i, 0, 6).</summary>
internal static class TestLevels
{
    public static List<GameLevel> Make(int count)
    {
        var templates = new List<GameLevel>();
        for (var i = 0; i < count; i++)
        {
            var root = SceneObject.CreateTemplate($"Template {i}");
            var level = root.AddComponent<GameLevel>();
            var spawn = SceneObject.CreateTemplate("Spawn");
            spawn.Transform.SetParent(root.Transform, worldPositionStays: false);
            spawn.Transform.LocalPosition = new Vector3(i, 0f, 0f);
            level.playerSpawn = spawn.Transform;
            Rock(root, new Vector3(i, 0f, 6f));
            templates.Add(level);
        }

        return templates;
    }

    /// <summary>A rock a level needs to pass the content check: a source of stone with its collider, on the layer tools search.</summary>
    private static void Rock(SceneObject root, Vector3 position)
    {
        var rock = SceneObject.CreateTemplate("Rock");
        rock.Layer = GameLayers.Resource;
        rock.Transform.SetParent(root.Transform, worldPositionStays: false);
        rock.Transform.LocalPosition = position;
        rock.AddComponent<SphereCollider>().Radius = 0.5f;
        rock.AddComponent<ResourceCore>().resourceToThrow = GameManagerAssets.Load<ResourcesInfo>(GameManagerAssets.ResourcesInfoName).GetResource(TypeOfResource.Stone);
    }

    /// <summary>The index of the template a live level was cloned from.</summary>
    public static int IndexOf(GameLevel level) => int.Parse(level.Name.Replace("Template ", "").Replace("(Clone)", ""), System.Globalization.CultureInfo.InvariantCulture);
}
