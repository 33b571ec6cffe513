using System.Collections;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Morvex.SerializableReferenceObjectValue;
using StorageAndDelivery;

namespace Player;

/// <summary>
/// The auto-stash booster, bought with a rewarded ad: while its seconds last, the player's carried items go straight into
/// the item bank, one about every <see cref="stashItemDelay"/> seconds. The seconds drain every frame, also once they are
/// used up, until a new <see cref="StartStash"/> lifts them; its routine runs on the booster and stops with its object.
/// </summary>
public class AutoStashItems : Behaviour
{
    private static AutoStashItems? instance;

    public PlayerController? player;

    public float stashItemDelay = 0.09f;

    /// <summary>The booster's seconds left; every set raises its change event.</summary>
    public FloatValue busterTimeLeft = new();

    public RoutineHandle? stashRoutine;

    /// <summary>The wait between two stashed items, made again only when <see cref="stashItemDelay"/> changes.</summary>
    private WaitForSeconds? stashWait;

    static AutoStashItems() => EngineRuntime.RegisterReset(static () => instance = null);

    /// <summary>The live booster.</summary>
    public static AutoStashItems? Instance => instance;

    /// <summary>The live booster's seconds left, negative once it has run out; 0 without a booster. The head-up timer reads it.</summary>
    public static float BusterTimeLeft => instance?.busterTimeLeft?.GetValue() ?? 0f;

    /// <summary>Adds <paramref name="seconds"/> to what is left, counting a run-out booster as 0; called after a rewarded ad.</summary>
    public void StartStash(float seconds) => busterTimeLeft.SetValue(MathF.Max(busterTimeLeft.GetValue(), 0f) + seconds);

    protected override void Awake()
    {
        instance = this;
        stashRoutine = StartRoutine(Stash());
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private IEnumerator Stash()
    {
        while (true)
        {
            yield return null;
            busterTimeLeft.SetValue(busterTimeLeft.GetValue() - Time.DeltaTime);
            if (busterTimeLeft.GetValue() <= 0f || player is null || player.Storager.CurrentCount <= 0 || FirstCarried() is not { } item)
            {
                continue;
            }

            player.RemoveResource(item);
            GlobalItemsCounter.AddResource(item.type, 1);
            // Banked items rest in the pool until a source throws one again.
            ResourceManipulation.ItemPool.Return(item);
            busterTimeLeft.SetValue(busterTimeLeft.GetValue() - stashItemDelay);
            if (stashWait?.Seconds != stashItemDelay)
            {
                stashWait = new WaitForSeconds(stashItemDelay);
            }

            yield return stashWait;
        }
    }

    private ResourceManipulation.Resource? FirstCarried()
    {
        foreach (var item in player!.resources.DBGCollection)
        {
            if (EngineObject.IsAlive(item))
            {
                return item;
            }
        }

        return null;
    }
}
