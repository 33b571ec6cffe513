using System.Collections;
using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Utilities;

namespace TipsController;

/// <summary>
/// What every action of the tips tutorial shares: the player, the camera rig and the point it follows, the guide line,
/// the one stop reason that locks the player's movement and the one 0.15-second wait every polling action reuses.
/// </summary>
[Serializable]
public class DoOnStageData
{
    public PlayerController? player;

    /// <summary>The camera rig whose follow and look-at targets a focus moves.</summary>
    public CameraRig? cameraRig;

    /// <summary>The one reason that holds the player still during a focus.</summary>
    public StopReason stoper = StopReason.CreateInfinityStopReason();

    /// <summary>The point the camera rig normally follows; a focus carries it to the target and back.</summary>
    public Transform? cameraFollowTransform;

    public LineController? lineController;

    public WaitForSeconds defaultWait = new(0.15f);

    /// <summary>Speed of the focus move, in world units per second.</summary>
    public float cameraSpeed = 12f;

    /// <summary>Where the follow point sits on its parent while a focus has carried it away; none between focuses.</summary>
    private Vector3? focusHome;

    /// <summary>Locks the player's movement while <paramref name="state"/> is set; unlocks it otherwise.</summary>
    public void SetInputLocked(bool state)
    {
        if (player is null)
        {
            return;
        }

        if (state)
        {
            player.MoveStopReasons.AddReason(stoper);
        }
        else
        {
            player.MoveStopReasons.RemoveStopReason(stoper);
        }
    }

    /// <summary>
    /// Carries the camera's follow point to <paramref name="target"/> at <see cref="cameraSpeed"/>, keeps the camera on
    /// the target for <paramref name="seeAtTargetTime"/> seconds, and carries the point back to where it was on its parent.
    /// </summary>
    public IEnumerator FocusCameraAt(Transform? target, float seeAtTargetTime)
    {
        var follow = cameraFollowTransform;
        if (!EngineObject.IsAlive(follow) || !EngineObject.IsAlive(target))
        {
            Log.Warning("FocusCameraAt: no camera follow point or no target, nothing to focus");
            yield break;
        }

        var start = follow.Position;
        var end = target.Position;
        var local = follow.LocalPosition;
        focusHome = local;
        var moveTime = cameraSpeed > 0f ? Vector3.Distance(start, end) / cameraSpeed : 0f;
        yield return RoutineUtils.LerpFloat01(moveTime, f => follow.Position = start + ((end - start) * Math.Clamp(f, 0f, 1f)));
        SetRigTargets(target);
        yield return new WaitForSeconds(seeAtTargetTime);
        SetRigTargets(follow);
        yield return RoutineUtils.LerpFloat01(moveTime, f => follow.Position = end + ((start - end) * Math.Clamp(f, 0f, 1f)));
        follow.LocalPosition = local;
        focusHome = null;
    }

    /// <summary>
    /// Undoes a focus that was cut short (its routine stopped, or a synchronous replay ran out of steps): the player may
    /// move again, and the camera follows its own point, back in its place.
    /// </summary>
    public void ReleaseFocus()
    {
        SetInputLocked(false);
        if (focusHome is { } home && EngineObject.IsAlive(cameraFollowTransform))
        {
            cameraFollowTransform.LocalPosition = home;
            SetRigTargets(cameraFollowTransform);
        }

        focusHome = null;
    }

    private void SetRigTargets(Transform target)
    {
        if (cameraRig is not null)
        {
            cameraRig.Follow = target;
            cameraRig.LookAt = target;
        }
    }
}
