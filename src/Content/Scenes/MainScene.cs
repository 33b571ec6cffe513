using System.Numerics;
using Hearthline.Content.Showcase;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Hearthline.Content.Scenes;

/// <summary>The scene the game plays in: ground, camera, light and the head-up label.</summary>
public static class MainScene
{
    public const string Name = "Main scene";

    /// <summary>The scene's stable identity in the scenes collection.</summary>
    public const string Guid = "6af391e2-77b5-433d-9b8f-cc1df951be80";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 14f, -14f);
        camera.Transform.Rotation = Rotation.Euler(45f, 0f, 0f);

        var light = new SceneObject("Sun");
        light.AddComponent<Light>();
        light.Transform.Rotation = Rotation.Euler(50f, -30f, 0f);

        Shape("Ground", PrimitiveShape.Plane, Vector3.Zero, new Vector3(4f, 1f, 4f), new Color(0.42f, 0.62f, 0.3f));
        Shape("Crate", PrimitiveShape.Cube, new Vector3(-3f, 0.5f, 0f), Vector3.One, new Color(0.7f, 0.45f, 0.2f))
            .SceneObject.AddComponent<RoutineShowcase>();
        Shape("Stone", PrimitiveShape.Sphere, new Vector3(0f, 0.75f, 2f), new Vector3(1.5f), new Color(0.55f, 0.55f, 0.6f));
        Shape("Trunk", PrimitiveShape.Cylinder, new Vector3(3f, 1f, 0f), new Vector3(0.6f, 2f, 0.6f), new Color(0.45f, 0.3f, 0.15f));
        Shape("Crown", PrimitiveShape.Cone, new Vector3(3f, 2.8f, 0f), new Vector3(2f, 2f, 2f), new Color(0.2f, 0.5f, 0.2f));

        var label = new SceneObject("Title").AddComponent<ScreenLabel>();
        label.Text = "Hearthline";
        label.Position = new Vector2(24f, 20f);
        label.FontSize = 32;
        label.SceneObject.AddComponent<RunCounter>();

        SceneSwitch.Place(Guid, YardScene.Guid, goBack: false, "go to the yard");
        TransferShowcase.Place(new Vector3(-5f, 0.1f, -3f), new Vector3(4.5f, 0.25f, -2f));
    }

    private static MeshRenderer Shape(string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.Transform.Position = position;
        renderer.Transform.LocalScale = scale;
        return renderer;
    }
}
