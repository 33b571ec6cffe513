using System.Numerics;
using Hearthline.Engine.Animation;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

namespace Hearthline.Content.Interface;

/// <summary>
/// The attention marker's "Size Down" clip: on the trigger the marker shrinks to nothing over the time the marker
/// waits before it hides, and a new ping brings it back at full size. The shapes have no clips, so this stands in.
/// </summary>
public sealed class MarkerShrink : Behaviour
{
    public PlayerAttentionMarker? marker;

    public Animator? animator;

    private float elapsed = -1f;

    protected override void OnEnable() => Apply(1f);

    protected override void LateUpdate()
    {
        if (marker is null || animator is null)
        {
            return;
        }

        if (animator.IsTriggerSet(PlayerAttentionMarker.SizeDownTrigger))
        {
            animator.ResetTrigger(PlayerAttentionMarker.SizeDownTrigger);
            elapsed = 0f;
        }
        else if (elapsed >= 0f)
        {
            elapsed += Time.DeltaTime;
        }

        if (!marker.IsSizingDown)
        {
            elapsed = -1f;
        }

        Apply(elapsed < 0f ? 1f : 1f - Math.Clamp(elapsed / PlayerAttentionMarker.ShrinkSeconds, 0f, 1f));
    }

    private void Apply(float scale)
    {
        if (marker is not null && marker._canvasAttentionMarker.Transform.LocalScale.X != scale)
        {
            marker._canvasAttentionMarker.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
