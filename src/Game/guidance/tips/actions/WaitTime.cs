/*
 * Delays a stage's later actions with a single timed wait, built from the field on each run.
 */
using System.Collections;
using Hearthline.Engine.Routines;

namespace TipsController;

/// <summary>Waits <see cref="time"/> seconds.</summary>
[Serializable]
public class WaitTime : DoOnStage
{
    public float time;

    public override IEnumerator DoAction()
    {
        yield return new WaitForSeconds(time);
    }
}
