using Hearthline.Engine.Animation;
using Hearthline.Engine.Navigation;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using ResourceManipulation;
using Utilities;

namespace NpcWork;

/// <summary>
/// A mine's worker: a navigation agent that walks to its stand point at a source, turns to it and swings its tool in a
/// loop while the mine's storage has room, standing idle while it is full. Each swing deals the upgrades' worker damage
/// and the items fly to the mine's storage.
/// </summary>
public partial class Worker : Behaviour
{
    /// <summary>Distance to the stand point at which the walk counts as done.</summary>
    public const float ArrivalDistance = 0.2f;

    /// <summary>How near a fresh target must stand when the worker looks for one.</summary>
    public const float NewTargetRange = 2f;

    private static readonly WaitForSeconds agentPoll = new(0.5f);
    private static readonly WaitForSeconds miningStep = new(0.15f);

    public NavMeshAgent? agent;

    public Transform? textRoot;

    /// <summary>A state label over the worker; a development aid, optional.</summary>
    public WorldLabel? text;

    public Animator? animator;

    public Axe? axe;

    public int attackBoolKey = Animator.StringToHash("Attack");

    public int chopBoolKey = Animator.StringToHash("Chop");

    public int runBoolKey = Animator.StringToHash("Run");

    public int attackSpeedKey = Animator.StringToHash("MiningSpeed");

    public StopReasons moveStopReason = new();

    public RoutineHandle? moveRoutine;

    public RoutineHandle? attackRoutine;

    public ResourceOwner? resourceOwner;

    public ResourceCore? currentTarget;

    public MiningUpgrades? miningUpgrades;

    public float animationTime = 1.433f;

    public float AnimationSpeed = 1f;

    private Transform? standPoint;

    /// <summary>The set-up that waits for the agent before the walk starts; stopped with the worker.</summary>
    private RoutineHandle? setupRoutine;

    public float AttackCooldown => animationTime;

    /// <summary>Readies the tool for the target's kind, subscribes the damage and the sound, and starts walking (or stands on the point at once with <paramref name="warp"/>).</summary>
    public void Init(ResourceCore target, ResourceOwner owner, MiningUpgrades upgrades, bool warp)
    {
        miningUpgrades = upgrades;
        if (axe is not null)
        {
            axe.Init(Transform, upgrades.MiningRange);
            axe.SelectWeapon(IsWood(target) ? TypeOfResource.Wood : TypeOfResource.Stone);
            axe.TouchedResourceCore += OnAxeOnTouchedResourceCore;
            axe.TouchedResourceCore += PlayHitSound;
        }

        resourceOwner = owner;
        currentTarget = target;
        setupRoutine = RoutineUtils.Please(MoveToTarget(warp));
    }

    /// <summary>Stops walking and mining for good and hides the worker.</summary>
    public void StopWorking()
    {
        RoutineUtils.Stop(setupRoutine);
        RoutineUtils.Stop(moveRoutine);
        RoutineUtils.Stop(attackRoutine);
        SceneObject.SetActive(false);
    }

    /// <summary>Swings at <paramref name="target"/>: the looping chop for wood, the attack for everything else.</summary>
    public void Attack(ResourceCore target)
    {
        if (axe is not null)
        {
            axe.PrimaryTarget = target;
            axe.SelectWeapon(target);
        }

        animator?.SetFloat(attackSpeedKey, AnimationSpeed);
        if (IsWood(target))
        {
            animator?.SetBool(chopBoolKey, true);
        }
        else
        {
            animator?.SetBool(attackBoolKey, true);
        }
    }

    /// <summary>Takes the nearest live source within <see cref="NewTargetRange"/> as the target; none when there is none.</summary>
    public void FindNewTarget() => currentTarget = axe?.FindResourceExtractionTarget(Transform, NewTargetRange, null);

    protected override void OnDestroy()
    {
        moveStopReason.Destroy();
        SetLabel("Stopped");
        RoutineUtils.Stop(setupRoutine);
        RoutineUtils.Stop(moveRoutine);
        RoutineUtils.Stop(attackRoutine);
        StopAllRoutines();
    }

    private static bool IsWood(ResourceCore? source) => source?.resourceToThrow?.type == TypeOfResource.Wood;

    private static bool IsLive(ResourceCore? source) => source is not null && !source.IsDestroyed && source.IsActiveAndEnabled;

    private void OnAxeOnTouchedResourceCore(ResourceCore source)
    {
        if (miningUpgrades is not null && resourceOwner is not null)
        {
            source.TakeDamage(miningUpgrades.WorkerDamage, resourceOwner);
        }
    }

    private void PlayHitSound(ResourceCore source)
    {
        if (IsWood(source))
        {
            PlayerSounds.Instance?.AxePlay(Transform.Position);
        }
        else
        {
            PlayerSounds.Instance?.PickaxePlay(Transform.Position);
        }
    }

    private void SetLabel(string state)
    {
        if (text is not null && !text.IsDestroyed)
        {
            text.Text = state;
        }
    }

    private bool StorageHasRoom => resourceOwner is not null && IsAlive(resourceOwner) && resourceOwner.Storager.MaxResourcesCanBeSend() > 0;

    private void Idle()
    {
        animator?.SetBool(chopBoolKey, false);
        animator?.SetBool(attackBoolKey, false);
    }

    private void FreezeBody()
    {
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.Constraints = RigidbodyConstraints.FreezeAll;
        }
    }
}
