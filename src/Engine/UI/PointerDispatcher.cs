using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.UI;

/// <summary>
/// Turns the pointer into events for UI elements, once a frame in the UI pass. The press hits the topmost raycast-target
/// graphic under the pointer; down goes to the nearest object at or above it with a down handler, and the press also
/// picks the up and drag receivers the same way, so the release and drags go to the element pressed, wherever the
/// pointer is then. Presses and releases are told apart by comparing the pointer with the last frame, so a host need not
/// clear the input's per-frame edges. Input reports pixels from the top left; the UI works from the bottom left.
/// </summary>
internal sealed class PointerDispatcher(UiSystem ui, EngineRuntime runtime)
{
    private readonly PointerEventData data = new();
    private bool wasHeld;
    private Vector2 lastPosition;
    private SceneObject? upTarget;
    private SceneObject? dragTarget;

    /// <summary>Input's pointer position in the UI's space: pixels from the bottom-left corner.</summary>
    public static Vector2 PointerInUiSpace
    {
        get
        {
            var p = Input.Input.PointerPosition;
            return new Vector2(p.X, Screen.Height - p.Y);
        }
    }

    /// <summary>Whether the pointer is over a raycast-target graphic now, as the UI stands at the call.</summary>
    public bool IsOverUI() => ui.Raycast(PointerInUiSpace) is not null;

    public void Process()
    {
        var held = Input.Input.PointerHeld;
        var position = PointerInUiSpace;
        data.Position = position;
        data.Delta = wasHeld ? position - lastPosition : Vector2.Zero;
        data.HitObject = ui.Raycast(position)?.SceneObject;

        if (held && !wasHeld)
        {
            data.PressPosition = position;
            var downTarget = FindReceiver<IPointerDownHandler>(data.HitObject);
            upTarget = FindReceiver<IPointerUpHandler>(data.HitObject);
            dragTarget = FindReceiver<IDragHandler>(data.HitObject);
            data.PressedObject = downTarget;
            Send<IPointerDownHandler>(downTarget, static (h, e) => h.OnPointerDown(e));
        }
        else if (held && data.Delta != Vector2.Zero)
        {
            Send<IDragHandler>(dragTarget, static (h, e) => h.OnDrag(e));
        }

        if (!held && wasHeld)
        {
            Send<IPointerUpHandler>(upTarget, static (h, e) => h.OnPointerUp(e));
            upTarget = null;
            dragTarget = null;
            data.PressedObject = null;
        }

        wasHeld = held;
        lastPosition = position;
    }

    private static SceneObject? FindReceiver<T>(SceneObject? hit) where T : class
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && IsLive(components[i]))
                {
                    return t.SceneObject;
                }
            }
        }

        return null;
    }

    private static bool IsLive(Component component)
        => !component.IsDestroyed && component.SceneObject.ActiveInHierarchy && component is not Behaviour { IsActiveAndEnabled: false };

    /// <summary>Calls every live handler of type T on <paramref name="target"/>; what one throws is logged with it and the others still run.</summary>
    private void Send<T>(SceneObject? target, Action<T, PointerEventData> call) where T : class
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && IsLive(components[i]))
            {
                try
                {
                    call(handler, data);
                }
                catch (Exception e)
                {
                    runtime.Report(e, components[i]);
                }
            }
        }
    }
}
