using System.Collections;
using System.Numerics;
using Hearthline.Engine.Scenes;
using Utilities;

/// <summary>
/// Water that rises and falls: each cycle, of a random 5 to 25 s, lifts the object from where it stood at its first frame
/// up to <see cref="maxH"/> and back, and then the next cycle starts. The cycles run on the object, so they end with it.
/// </summary>
public class WaterHeightController : Behaviour
{
    public float maxH = 10f;

    public Vector3 startPos;

    protected override void Start()
    {
        startPos = Transform.Position;
        StartRoutine(Cycles());
    }

    private IEnumerator Cycles()
    {
        while (true)
        {
            yield return RoutineUtils.LerpFloat01(new Vector2(5f, 25f).Random(), f =>
            {
                // r runs 0 → 2 over the cycle; 1 − |r − 1| rises to 1 at its middle and falls back.
                var r = Vector2Utils.Loop(2f * f, 2f);
                Transform.Position = startPos.MoveY((1f - MathF.Abs(r - 1f)) * maxH);
            });
        }
    }
}
