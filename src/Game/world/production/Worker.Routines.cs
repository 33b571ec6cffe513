/*
 * Takes a worker from set-up to endless mining through a chain of routines. MoveToTarget claims a
 * stand point, waits for the agent and starts WalkAndMine, which walks there, turns to the source
 * and starts ProcessResource. The walk and the mining loop run under their own handles,
 * moveRoutine and attackRoutine, through which StopWorking and OnDestroy end them. The agent is
 * switched on before the walk and off on arrival, while currentTarget may be replaced on arrival
 * and during mining.
 */
using System.Collections;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Routines;
using ResourceManipulation;
using Utilities;

namespace NpcWork;

/// <summary>The worker's walk to its stand point and its mining loop.</summary>
public partial class Worker
{
    private IEnumerator MoveToTarget(bool warp)
    {
        SetLabel("Stopped");
        if (agent is not null)
        {
            // AgentReady needs an enabled agent and LockToTarget switches it off, so without this
            // the wait below could poll forever.
            agent.Enabled = true;
        }

        standPoint = currentTarget?.EngagePosition(this);
        RoutineUtils.Stop(attackRoutine);
        RoutineUtils.Stop(moveRoutine);
        if (standPoint is null || agent is null)
        {
            // No free stand point: the worker stays idle where it was made.
            yield break;
        }

        yield return WaitAgentEnabled();
        if (warp)
        {
            agent.Warp(standPoint.Position);
        }

        moveRoutine = RoutineUtils.Please(WalkAndMine());
    }

    private IEnumerator WalkAndMine()
    {
        yield return WaitWhileEnable();
        agent!.SetDestination(standPoint!.Position);
        yield return StartRun();
        yield return WaitWhileMove();
        yield return LockToTarget();
        yield return StartResourceProcessing();
    }

    private bool AgentReady => agent is not null && !agent.IsDestroyed && agent.IsActiveAndEnabled && agent.IsOnNavMesh && SceneObject.ActiveInHierarchy;

    private IEnumerator WaitAgentEnabled()
    {
        while (!AgentReady)
        {
            yield return agentPoll;
        }
    }

    private IEnumerator WaitWhileEnable()
    {
        SetLabel("WaitWhileEnable");
        while (!SceneObject.ActiveInHierarchy)
        {
            // Each wait lasts a random 0.15 to 0.35 s, so workers hidden together do not all poll
            // in step.
            yield return new WaitForSeconds(0.25f + EngineRandom.Range(-0.1f, 0.1f));
        }

        while (!agent!.IsOnNavMesh || Time.FrameCount < 4)
        {
            yield return null;
        }
    }

    private IEnumerator StartRun()
    {
        animator?.SetBool(runBoolKey, true);
        yield return null;
    }

    private IEnumerator WaitWhileMove()
    {
        SetLabel("WaitWhileMove");
        yield return WaitAgentEnabled();
        // Hiding the worker ends the wait too, so leaving the loop does not prove arrival.
        while (SceneObject.ActiveInHierarchy && agent!.RemainingDistance > ArrivalDistance)
        {
            yield return null;
        }
    }

    private IEnumerator LockToTarget()
    {
        SetLabel("LockToTarget");
        // A pair of trees is only a place to walk to; the worker swaps it for the nearest source
        // in reach, which may be none.
        if (currentTarget is TreesCore)
        {
            FindNewTarget();
        }

        animator?.SetBool(runBoolKey, false);
        if (agent is not null)
        {
            agent.Enabled = false;
        }

        FreezeBody();
        if (RotateToTarget() is { } turn)
        {
            yield return turn;
        }
    }

    private IEnumerator StartResourceProcessing()
    {
        if (currentTarget is TreesCore)
        {
            FindNewTarget();
            if (RotateToTarget() is { } turn)
            {
                yield return turn;
            }
        }

        yield return null;
        attackRoutine = RoutineUtils.Please(ProcessResource());
        yield return null;
    }

    private IEnumerator ProcessResource()
    {
        SetLabel("ProcessResource");
        var first = true;
        while (true)
        {
            // The first pass keeps the target chosen on arrival; later passes search again once it
            // is gone, every step until one is found.
            if (!first && !IsLive(currentTarget))
            {
                FindNewTarget();
                if (RotateToTarget() is { } turn)
                {
                    yield return turn;
                }
            }

            first = false;
            // Checked anew each step, so a worker idled by a full storage resumes by itself when
            // room appears.
            if ((axe?.StopReasonsExist() ?? false) || !StorageHasRoom || !IsLive(currentTarget))
            {
                Idle();
            }
            else
            {
                // Repeated calls only set the same state again; damage comes from the axe's touch
                // event.
                Attack(currentTarget!);
            }

            yield return miningStep;
        }
    }

    /// <summary>Turns to face the target at a full turn per 0.9 s; nothing when it faces the target already.</summary>
    private IEnumerator? RotateToTarget()
        => TurnToTarget(out var look) is var duration and > 0f
            ? TransformUtils.LerpRotation(Transform, false, look, duration, TransformUtils.LerpType.Linear)
            : null;

    /// <summary>The seconds of the turn to face the target, and the rotation that faces it; 0 with no target or none to make.</summary>
    private float TurnToTarget(out System.Numerics.Quaternion look)
    {
        look = Transform.Rotation;
        if (currentTarget is null)
        {
            return 0f;
        }

        var toTarget = currentTarget.Transform.Position - Transform.Position;
        // Dropping the height keeps the worker upright when the source stands higher or lower.
        toTarget.Y = 0f;
        if (toTarget.LengthSquared() < 1e-8f)
        {
            return 0f;
        }

        look = Rotation.LookRotation(toTarget);
        var from = Transform.Rotation;
        // The absolute value is needed because a quaternion and its negative are the same
        // rotation. Turns below about 0.16 degrees count as none.
        var angle = MathF.Abs(System.Numerics.Quaternion.Dot(from, look)) > 0.999999f ? 0f : Rotation.Angle(from, look);
        // A quarter turn takes 90 / 360 * 0.9 = 0.225 s.
        return angle / 360f * 0.9f;
    }
}
