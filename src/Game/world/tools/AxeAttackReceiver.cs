using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;

/// <summary>
/// Sits on a character's animated body and turns the two events of the swing animation, "AttackStart" and "AttackEnd",
/// into the opening and closing of its tool's hit window. A failure of the tool is logged as a warning and the swing goes on.
/// </summary>
public class AxeAttackReceiver : Behaviour
{
    /// <summary>The tool it drives; the first one among the body's children when not wired.</summary>
    public Axe? target;

    /// <summary>The swing's hit window opens; an event of the swing animation.</summary>
    public void AttackStart()
    {
        FindAxeInChildren();
        if (target is null)
        {
            return;
        }

        try
        {
            target.StartAttack();
        }
        catch (Exception e)
        {
            Log.Warning($"The swing of '{Name}' could not open its tool's hit window: {e}", this);
            // The tool may be gone: look for it again.
            target = null;
            FindAxeInChildren();
        }
    }

    /// <summary>The swing's hit window closes; an event of the swing animation.</summary>
    public void AttackEnd()
    {
        if (target is null)
        {
            return;
        }

        try
        {
            target.EndAttack();
        }
        catch (Exception e)
        {
            Log.Warning($"The swing of '{Name}' could not close its tool's hit window: {e}", this);
        }
    }

    protected override void Start() => FindAxeInChildren();

    private void FindAxeInChildren()
    {
        if (target is null || !EngineObject.IsAlive(target))
        {
            target = GetComponentInChildren<Axe>(includeInactive: true);
        }
    }
}
