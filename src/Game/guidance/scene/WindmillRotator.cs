using System.Collections;
using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Utilities;

/// <summary>
/// A windmill: its top turns now and then to a random heading about the vertical axis, and its wings spin about their
/// forward axis at a speed picked anew every 5 s. The three routines run on the shared runner and stop with the windmill.
/// </summary>
public class WindmillRotator : Behaviour
{
    public Transform? topPart;

    /// <summary>The range of headings of the top, in degrees.</summary>
    public Vector2 topRotationRange;

    /// <summary>The range of seconds a turn of the top takes.</summary>
    public Vector2 topRotationTime;

    public Transform? wings;

    /// <summary>The range of spin speeds of the wings, in degrees per second.</summary>
    public Vector2 wingsRotationSpeed;

    public RoutineHandle? routine;

    public RoutineHandle? routine1;

    public RoutineHandle? routine2;

    private float wingsSpeed;

    protected override void Start()
    {
        routine1 = RoutineUtils.Please(TurnTop());
        routine2 = RoutineUtils.Please(SpinWings());
    }

    protected override void OnDestroy()
    {
        RoutineUtils.Stop(routine);
        RoutineUtils.Stop(routine1);
        RoutineUtils.Stop(routine2);
    }

    private IEnumerator TurnTop()
    {
        while (true)
        {
            if (topPart is null)
            {
                yield break;
            }

            var heading = Rotation.Euler(0f, topRotationRange.Random(), 0f);
            var time = topRotationTime.Random();
            // The turn runs here, frame by frame, as a linear turn of the local rotation: a nested routine for each
            // turn would allocate every few seconds for as long as the windmill stands.
            if (time > 0f)
            {
                var start = topPart.LocalRotation;
                for (var t = 0f; t < time;)
                {
                    t = MathF.Min(t + Time.DeltaTime, time);
                    topPart.LocalRotation = Quaternion.Lerp(start, heading, Math.Clamp(t / time, 0f, 1f));
                    yield return null;
                }
            }

            topPart.LocalRotation = heading;
        }
    }

    private IEnumerator SpinWings()
    {
        if (wings is null)
        {
            yield break;
        }

        wingsSpeed = wingsRotationSpeed.Random();
        var start = wings.LocalRotation;
        routine = RoutineUtils.Please(RoutineUtils.DelayExecuteLoop(() => wingsSpeed = wingsRotationSpeed.Random(), 5f));
        var angle = 0f;
        while (true)
        {
            angle += Time.DeltaTime * wingsSpeed;
            wings.LocalRotation = start * Rotation.AngleAxis(angle, Vector3.UnitZ);
            yield return null;
        }
    }
}
