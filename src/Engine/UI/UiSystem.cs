using System.Numerics;
using Hearthline.Engine.Loop;

namespace Hearthline.Engine.UI;

/// <summary>
/// The UI pass: a frame system of the running engine, registered the first time a canvas or layout group is enabled.
/// Once a frame, after the updates and routines and before the late updates, it rebuilds dirty layout groups, syncs the
/// transforms of every element of the active canvases, then dispatches the pointer's events.
/// </summary>
internal sealed class UiSystem : IFrameSystem
{
    private static UiSystem? current;
    private readonly EngineRuntime runtime;
    private readonly List<Canvas> canvases = [];
    private readonly List<Canvas> drawOrder = [];
    private readonly List<LayoutGroup> layoutGroups = [];
    private readonly List<Graphic> scratch = [];
    private long lastSequence;

    static UiSystem() => EngineRuntime.RegisterReset(static () => current = null);

    private UiSystem(EngineRuntime runtime)
    {
        this.runtime = runtime;
        Pointer = new PointerDispatcher(this, runtime);
    }

    /// <summary>The running engine's UI pass, made and registered on first use.</summary>
    public static UiSystem Current
    {
        get
        {
            var runtime = EngineRuntime.Current;
            if (current?.runtime != runtime)
            {
                current = new UiSystem(runtime);
                runtime.AddFrameSystem(current);
            }

            return current;
        }
    }

    /// <summary>The running engine's UI pass if any UI was enabled; never makes one.</summary>
    public static UiSystem? Existing => current is { } ui && EngineRuntime.HasCurrent && ui.runtime == EngineRuntime.Current ? ui : null;

    public PointerDispatcher Pointer { get; }

    public void Advance(float deltaTime)
    {
        RebuildDirtyLayouts();
        var ordered = CanvasesInDrawOrder();
        for (var i = 0; i < ordered.Count; i++)
        {
            UiTree.Sync(ordered[i]);
        }

        Pointer.Process();
    }

    public void Add(Canvas canvas)
    {
        canvas.EnableSequence = ++lastSequence;
        canvases.Add(canvas);
    }

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    public void Add(LayoutGroup group) => layoutGroups.Add(group);

    public void Remove(LayoutGroup group) => layoutGroups.Remove(group);

    /// <summary>The enabled root canvases on active objects, bottom first: by sorting order, then by the order they were enabled.</summary>
    public IReadOnlyList<Canvas> CanvasesInDrawOrder()
    {
        drawOrder.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas)
            {
                drawOrder.Add(canvas);
            }
        }

        drawOrder.Sort(static (a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.EnableSequence.CompareTo(b.EnableSequence));
        return drawOrder;
    }

    /// <summary>The topmost raycast-target graphic under a screen point (pixels from the bottom left), or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint) => UiTree.Raycast(CanvasesInDrawOrder(), screenPoint, scratch);

    /// <summary>Rebuilds every dirty layout group that no other group lays out (nested ones come with it).</summary>
    public void RebuildDirtyLayouts()
    {
        for (var i = 0; i < layoutGroups.Count; i++)
        {
            layoutGroups[i].DetectChanges();
        }

        for (var i = 0; i < layoutGroups.Count; i++)
        {
            var group = layoutGroups[i];
            if (group.IsDirty && group.IsActiveAndEnabled && group.IsOutermost)
            {
                group.Rebuild();
            }
        }
    }
}
