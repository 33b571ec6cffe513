using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

namespace Hearthline.Content.Showcase;

/// <summary>Sways its object from side to side with an endless routine on the game's shared runner: a visible sign that the runner drives the scene.</summary>
public sealed class RoutineShowcase : Behaviour
{
    public float amplitude = 1.5f;
    public float period = 3f;

    protected override void Start()
    {
        var origin = Transform.Position;
        var target = Transform;
        Utilities.RoutineUtils.Start(Morvex.EngineRoutine.Utils.RoutineUtils.LoopExecute(() =>
        {
            if (IsAlive(target))
            {
                var phase = Time.TimeSinceStart / period * MathF.Tau;
                target.Position = origin + new Vector3(MathF.Sin(phase) * amplitude, 0f, 0f);
            }
        }));
    }
}
