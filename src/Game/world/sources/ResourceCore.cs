using System.Numerics;
using Hearthline.Engine.Animation;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using NpcWork;
using Utilities;

namespace ResourceManipulation;

/// <summary>
/// A resource source that tools strike: a rock, an ore vein, a tree. It turns the damage it takes into thrown items of
/// one type (<see cref="ResourceExample"/>), one per <see cref="requiredDamagePerResource"/>, carrying the remainder over
/// between hits; the items fly to the striker's owner, or to <see cref="AlternateOwner"/> when that one is full, and are
/// not made when neither has room. The player's tool must reach <see cref="minTierToTakeDamage"/>; other strikers pass.
/// A plain source never runs out. It also hands stand points to the workers of a mine.
/// </summary>
public class ResourceCore : Behaviour
{
    private static readonly int attackedTriggerKey = Animator.StringToHash("Attacked");

    /// <summary>Damage that makes one item; expected to be positive.</summary>
    public float requiredDamagePerResource = 10f;

    /// <summary>The template of the thrown item; its type is the source's type everywhere.</summary>
    public Resource? resourceToThrow;

    public List<WorkerPosition> workerPositions = [];

    /// <summary>Receives the trigger "Attacked" on every damage that passes the tier check; optional.</summary>
    public Animator? animator;

    /// <summary>Turn <see cref="rotateTarget"/> randomly about the vertical axis at the first frame.</summary>
    public bool rotateY;

    public Transform? rotateTarget;

    /// <summary>Restyles the source when its item type changes; optional.</summary>
    public MeshRendererDecorator? resCoreDecorator;

    /// <summary>Spawned at each touch by a tool; optional.</summary>
    public ParticleSystem? particleThrowWithRes;

    /// <summary>The least tool tier of the player that damages the source.</summary>
    public int minTierToTakeDamage;

    /// <summary>Damage taken and not yet turned into items, always below <see cref="requiredDamagePerResource"/>.</summary>
    public float currentDamage;

    /// <summary>Receives items when the striker's owner has no room; none by default.</summary>
    public virtual ResourceOwner? AlternateOwner { get; set; }

    public virtual int AttackedTriggerKey => attackedTriggerKey;

    public Resource ResourceExample => resourceToThrow ?? throw new InvalidOperationException($"The resource source '{Name}' has no item to throw.");

    public int MinTierToTakeDamage => minTierToTakeDamage;

    public float RequiredDamagePerResource => requiredDamagePerResource;

    /// <summary>
    /// Takes <paramref name="damage"/> from <paramref name="owner"/>'s strike. A player whose tool tier is too low gets the
    /// tier pop-up and does nothing more; otherwise the damage and the carried remainder make whole items, which are
    /// thrown, and the rest is carried over.
    /// </summary>
    public virtual void TakeDamage(float damage, ResourceOwner owner)
    {
        if (owner is PlayerController player && player.TierOfWeaponFor(this) < minTierToTakeDamage)
        {
            TierPopup.Instance?.ShowTierPopup(Transform.Position, player.IsRock(this) ? TypeOfTool.Pickaxe : TypeOfTool.Axe);
            return;
        }

        var total = currentDamage + damage;
        var count = MathF.Truncate(total / requiredDamagePerResource);
        currentDamage = total % requiredDamagePerResource;
        ThrowResourcesAmount(count, owner);
        animator?.SetTrigger(AttackedTriggerKey);
    }

    /// <summary>
    /// Throws <paramref name="count"/> items from the source, lifted to a height of 1: each to <paramref name="owner"/>
    /// while it has room, else to <see cref="AlternateOwner"/> while that one has room, else the item is not made.
    /// </summary>
    public virtual void ThrowResourcesAmount(float count, ResourceOwner owner)
    {
        for (var i = 0; i < count; i++)
        {
            var target = HasRoom(owner) ? owner : HasRoom(AlternateOwner) ? AlternateOwner : null;
            if (target is null)
            {
                continue;
            }

            ItemPool.Take(ResourceExample).Throw(Transform.Position with { Y = 1f }, target);
        }
    }

    /// <summary>Spawns the throw particles at <paramref name="position"/>, looking towards <paramref name="lookTo"/>, from a pool of copies played again once done; called by a tool's touch.</summary>
    public void SpawnParticleOnAttack(Vector3 position, Vector3 lookTo)
    {
        if (particleThrowWithRes is null)
        {
            return;
        }

        ParticleBursts.Play(particleThrowWithRes, position, Rotation.LookRotation(lookTo - position));
    }

    /// <summary>
    /// The stand point <paramref name="worker"/> holds here, or else a free one picked at random and held by it from now on
    /// (nothing releases it), or none when every point is held.
    /// </summary>
    public Transform? EngagePosition(Worker worker)
    {
        foreach (var position in workerPositions)
        {
            if (position.Worker == worker)
            {
                return position.Transform;
            }
        }

        var free = workerPositions.FindAll(static p => p.Worker is null);
        return free.Count == 0 ? null : free[EngineRandom.Range(0, free.Count)].SetWorker(worker);
    }

    /// <summary>Throws <paramref name="newRes"/> from now on and restyles the source for its type; only a source with a decorator changes.</summary>
    public void UpdateResToThrow(Resource newRes)
    {
        if (resCoreDecorator is null)
        {
            return;
        }

        resourceToThrow = newRes;
        resCoreDecorator.Init((int)newRes.type);
    }

    /// <summary>The first-frame step: a random turn of the visual about the vertical axis, when asked for.</summary>
    protected override void Start()
    {
        if (rotateTarget is not null && rotateY)
        {
            rotateTarget.LocalRotation = Rotation.Euler(0f, EngineRandom.Range(0f, 360f) % 360f, 0f);
        }
    }

    private static bool HasRoom(ResourceOwner? owner) => owner is not null && EngineObject.IsAlive(owner) && owner.Storager.MaxResourcesCanBeSend() > 0;

    /// <summary>A stand point for a worker at a source, and the worker holding it.</summary>
    [Serializable]
    public class WorkerPosition
    {
        public Transform? Transform;

        public Worker? Worker;

        /// <summary>Lets <paramref name="worker"/> hold the point and returns its transform.</summary>
        public Transform? SetWorker(Worker? worker)
        {
            Worker = worker;
            return Transform;
        }
    }
}
