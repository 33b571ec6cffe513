using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using StorageAndDelivery.Railway;

namespace Hearthline.Content.World;

/// <summary>The previews of the railways of hidden stations: a see-through mesh target in the ghost rails' colour.</summary>
public static class GhostRoads
{
    private static readonly Color Ghost = new(0.35f, 0.85f, 0.95f, 0.35f);

    /// <summary>The game manager's controller of the previews, on <paramref name="root"/>.</summary>
    public static GhostRoadsController Controller(SceneObject root)
    {
        var controller = root.AddComponent<GhostRoadsController>();
        controller.template = PreviewTemplate();
        return controller;
    }

    /// <summary>A preview: a mesh target at the world origin (rail vertices are world positions) drawn see-through.</summary>
    public static MeshFilter PreviewTemplate()
    {
        var preview = SceneObject.CreateTemplate("Ghost road");
        preview.AddComponent<MeshRenderer>().Color = Ghost;
        return preview.AddComponent<MeshFilter>();
    }
}
