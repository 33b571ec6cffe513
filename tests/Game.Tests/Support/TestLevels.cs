using System.Numerics;
using Hearthline.Engine.Scenes;
using Level;

namespace Hearthline.Game.Tests.Support;

/// <summary>Small level templates for tests: template i is named "Template i" and has its spawn point at (i, 0, 0).</summary>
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
            templates.Add(level);
        }

        return templates;
    }

    /// <summary>The index of the template a live level was cloned from.</summary>
    public static int IndexOf(GameLevel level) => int.Parse(level.Name.Replace("Template ", "").Replace("(Clone)", ""), System.Globalization.CultureInfo.InvariantCulture);
}
