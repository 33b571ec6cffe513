using Hearthline.Engine.Animation;
using Hearthline.Engine.Scenes;

namespace Hearthline.Content.Characters;

/// <summary>
/// Loops a worker's swing while its animator bool "Chop" or "Attack" is set: each time the body is back at rest it
/// starts the next swing. The engine's animator moves on triggers only, so this stands in for a looping transition.
/// </summary>
public sealed class SwingWhileHeld : Behaviour
{
    private static readonly int chop = Animator.StringToHash("Chop");
    private static readonly int attack = Animator.StringToHash("Attack");
    private static readonly int runSpeed = Animator.StringToHash("RunSpeed");

    public Animator? animator;

    protected override void Start() => animator?.SetFloat(runSpeed, 1f);

    protected override void Update()
    {
        if (animator?.CurrentState is not { Name: "Idle" })
        {
            return;
        }

        if (animator.GetBool(chop))
        {
            animator.SetTrigger(chop);
        }
        else if (animator.GetBool(attack))
        {
            animator.SetTrigger(attack);
        }
    }
}
