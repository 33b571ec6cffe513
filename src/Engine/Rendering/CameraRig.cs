using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Rendering;

/// <summary>
/// A virtual-camera rig on the camera's object: after every update it eases the camera towards its follow target plus an
/// offset and turns it towards its look-at target (or keeps its own rotation). Switching it off leaves the camera where it is.
/// </summary>
public sealed class CameraRig : Behaviour
{
    /// <summary>The object the camera keeps its offset from; none leaves the camera in place.</summary>
    [field: SerializeField]
    public Transform? Follow { get; set; }

    /// <summary>The object the camera turns towards; none keeps the rig's own rotation.</summary>
    [field: SerializeField]
    public Transform? LookAt { get; set; }

    [field: SerializeField]
    public Vector3 Offset { get; set; } = new(0f, 14f, -10f);

    /// <summary>About how many seconds the camera takes to catch up; 0 snaps to the target at once.</summary>
    [field: SerializeField]
    public float Damping { get; set; } = 0.15f;

    /// <summary>Puts the camera on its target at once, as after a teleport of the target.</summary>
    public void Snap()
    {
        if (IsAlive(Follow))
        {
            Transform.Position = Follow.Position + Offset;
        }

        Aim();
    }

    protected internal override void LateUpdate()
    {
        if (IsAlive(Follow))
        {
            var target = Follow.Position + Offset;
            // Exponential easing is frame-rate independent: the share left after dt is exp(-dt / damping).
            var keep = Damping <= 0f ? 0f : MathF.Exp(-Time.DeltaTime / Damping);
            Transform.Position = Vector3.Lerp(target, Transform.Position, keep);
        }

        Aim();
    }

    private void Aim()
    {
        if (IsAlive(LookAt))
        {
            Transform.Rotation = Rotation.LookRotation(LookAt.Position - Transform.Position, Vector3.UnitY);
        }
    }
}
