using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Utilities;

/// <summary>
/// Cycles its mesh renderer's own colour through a gradient while enabled, <see cref="colorChangeSpeed"/> gradient
/// positions a second: from 0 to 1, one frame at the end colour, then back to the start. Each enable starts at 0.
/// </summary>
[RequireComponent(typeof(MeshRenderer))]
public class MaterialColorChanger : Behaviour
{
    private static readonly int color = Material.PropertyToId(Material.ColorPropertyName);

    [SerializeField]
    internal Gradient colorGradient = new();

    /// <summary>Gradient positions per second.</summary>
    [SerializeField]
    internal float colorChangeSpeed;

    private MeshRenderer? meshRenderer;

    /// <summary>Called when the engine creates the changer: takes the renderer of its object.</summary>
    protected override void Awake() => meshRenderer = GetComponent<MeshRenderer>();

    /// <summary>Called when the changer is enabled: starts the cycle from the gradient's start.</summary>
    protected override void OnEnable()
    {
        var t = 0f;
        StartRoutine(RoutineUtils.LoopExecute(() =>
        {
            t = t >= 1f ? 0f : MathF.Min(t + (Time.DeltaTime * colorChangeSpeed), 1f);
            meshRenderer!.Material.SetColor(color, colorGradient.Evaluate(t));
        }));
    }

    /// <summary>Called when the changer is disabled: stops the cycle.</summary>
    protected override void OnDisable() => StopAllRoutines();
}
