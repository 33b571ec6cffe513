/*
 * Builds a small display scene from primitives when the scene manager runs the builder that
 * Register files under the scene's name. Build sets up camera, light, ground, crates and title,
 * then hands over to SceneSwitch for the way out.
 */
using System.Numerics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Hearthline.Content.Scenes;

/// <summary>A second, small scene to switch to: a sandy yard with a few crates, reached from the main scene by key and left the same way.</summary>
public static class YardScene
{
    public const string Name = "Yard scene";

    /// <summary>The scene's stable identity in the scenes collection.</summary>
    public const string Guid = "28d4eae1-3298-48f3-81d2-b47599d7a946";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().BackgroundColor = new Color(0.95f, 0.8f, 0.6f);
        camera.Transform.Position = new Vector3(0f, 10f, -10f);
        // Ten up and ten back makes a 45 degree pitch aim exactly at the origin, where the middle
        // crate stands; change position and pitch together.
        camera.Transform.Rotation = Rotation.Euler(45f, 0f, 0f);

        var light = new SceneObject("Sun");
        light.AddComponent<Light>();
        light.Transform.Rotation = Rotation.Euler(60f, 30f, 0f);

        // A plane spans 10 units per unit of scale, so this ground is 30 × 30 with its top at y =
        // 0.
        Shape("Ground", PrimitiveShape.Plane, Vector3.Zero, new Vector3(3f, 1f, 3f), new Color(0.8f, 0.7f, 0.45f));
        for (var i = 0; i < 3; i++)
        {
            // Crates stand at x = -2.5, 0 and 2.5; y = 0.5 is half a unit cube, so they rest on
            // the ground.
            Shape($"Crate {i + 1}", PrimitiveShape.Cube, new Vector3((i - 1) * 2.5f, 0.5f, 0f), Vector3.One, new Color(0.6f, 0.35f, 0.15f));
        }

        var title = new SceneObject("Title").AddComponent<ScreenLabel>();
        title.Text = "Hearthline - the yard";
        title.Position = new Vector2(24f, 20f);
        title.FontSize = 32;

        // With goBack set, the key undoes the last scene change instead of opening the main
        // scene's Guid passed here.
        SceneSwitch.Place(Guid, MainScene.Guid, goBack: true, "back to the main scene");
    }

    private static void Shape(string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.Transform.Position = position;
        renderer.Transform.LocalScale = scale;
    }
}
