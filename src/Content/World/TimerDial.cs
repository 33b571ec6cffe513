using System.Numerics;
using Hearthline.Content.Building;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

namespace Hearthline.Content.World;

/// <summary>A radial timer in the world: a small world-space canvas with a dark disc and a bright radial fill over it.</summary>
internal static class TimerDial
{
    /// <summary>Canvas units per world unit: the dial is 100 units, one world unit, across.</summary>
    private const float UnitsPerWorld = 100f;

    public static WorldUiTimerIndicator Place(SceneObject parent, Vector3 local)
    {
        var root = ContentObjects.Child(parent, "Timer");
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(UnitsPerWorld, UnitsPerWorld);
        root.Transform.LocalPosition = local;
        root.Transform.LocalScale = new Vector3(1f / UnitsPerWorld);
        root.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        var backdrop = UiObjects.Stretched(root, "Backdrop").SceneObject.AddComponent<Image>();
        backdrop.Color = new Color(0.1f, 0.1f, 0.12f, 0.6f);
        backdrop.FillMethod = ImageFillMethod.Radial360;
        var fill = UiObjects.Stretched(root, "Fill").SceneObject.AddComponent<Image>();
        fill.Color = new Color(0.98f, 0.82f, 0.3f);
        fill.FillMethod = ImageFillMethod.Radial360;
        var timer = root.AddComponent<WorldUiTimerIndicator>();
        timer.indicationImages.Add(fill);
        timer._timerTextRoot = backdrop.SceneObject;
        return timer;
    }
}
