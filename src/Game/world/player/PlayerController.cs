using System.Numerics;
using Addons.Scripting.Scripting_Utilities;
using DefaultNamespace.Refactoring.Items;
using Hearthline.Engine.Animation;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Physics;
using ResourceManipulation;
using Settings;
using Utilities;

/// <summary>
/// The character the player steers: an item owner whose storager is its carried stack. In every physics step it moves by
/// the joystick unless a move stop reason holds it, then, while its tool's cooldown is over, looks for resource sources in
/// its mining range and, when it may carry the result (or a source's alternate owner may), turns to the nearest one, arms
/// its tool and swings; each source the swing touches takes the upgraded damage. Nothing runs before <see cref="Init(PlayerUpgrades, ResourcesInfo, UpgradesModel, PlayerSounds)"/>.
/// </summary>
public class PlayerController : ResourceOwner, Railway.IRailwayAgent
{
    public const string PositionKey = "player_position";
    public const string StackItemsKey = "stack_items_key";

    private static readonly int attackTrigger = Animator.StringToHash("Attack");
    private static readonly int chopTrigger = Animator.StringToHash("Chop");
    private static readonly int runBool = Animator.StringToHash("Run");
    private static readonly int runSpeed = Animator.StringToHash("RunSpeed");

    /// <summary>The player as seen by the pads' item model; made by <see cref="Init(PlayerUpgrades, ResourcesInfo, UpgradesModel, PlayerSounds)"/>.</summary>
    public ItemsOwnerPlayerBridge? ItemsOwner;

    /// <summary>The input.</summary>
    public DynamicJoystick? joystick;

    public Rigidbody? rb;

    /// <summary>Plays "Attack" (a rock) and "Chop" (a tree), "Run" and "RunSpeed".</summary>
    public Animator? animator;

    public Axe? axe;

    public Passenger? passenger;

    /// <summary>Pings the tool that is needed; optional.</summary>
    public PlayerWeaponPing? weaponPing;

    /// <summary>Holds everything back until <see cref="Init(PlayerUpgrades, ResourcesInfo, UpgradesModel, PlayerSounds)"/>, which destroys it.</summary>
    public StopReason preInitStop = StopReason.CreateInfinityStopReason();

    public int attackTriggerKey = attackTrigger;

    public int chopTriggerKey = chopTrigger;

    public int runBoolKey = runBool;

    public int runSpeedKey = runSpeed;

    /// <summary>The storager when it is a carried stack.</summary>
    public CollectablesStack? stack;

    public PlayerUpgrades? upgrades;

    public PlayerSounds? playerSounds;

    /// <summary>The item types whose sources are rocks; every other type counts as a tree.</summary>
    public List<TypeOfResource> rockTypes =
    [
        TypeOfResource.Copper, TypeOfResource.Silver, TypeOfResource.Gold, TypeOfResource.Stone, TypeOfResource.Platinum,
        TypeOfResource.Coal, TypeOfResource.Brilliants, TypeOfResource.Brilliant, TypeOfResource.BrilliantStone, TypeOfResource.GoldOre,
    ];

    /// <summary>The upgrades' move speed, in world units per second.</summary>
    public Reference<float>? moveSpeed;

    private readonly StopReasons moveStopReasons = new();

    /// <summary>The tool's cooldown after a swing, made with the first swing.</summary>
    private StopReason? attackCooldown;

    /// <summary>A tree needed a better axe.</summary>
    public event Action? AxeTierPing;

    /// <summary>A rock needed a better pickaxe.</summary>
    public event Action? PickaxeTierPing;

    /// <summary>The tool hit a resource source.</summary>
    public event Action<ResourceCore>? AttackedSomething;

    /// <summary>Movement is blocked while any enabled reason is held (a seat, the tutorial's input lock); the attack is not.</summary>
    public StopReasons MoveStopReasons => moveStopReasons;

    public PlayerUpgrades? PlayerUpgrades => upgrades;

    public Axe? Axe => axe;

    public DynamicJoystick? Joystick => joystick;

    /// <summary>True in the physics steps in which the player moved; zones hold back an arrival while it is set.</summary>
    public bool IsRunning { get; set; }

    /// <summary>The joystick's tilt: 0 at rest, about 1 at full tilt; the sound follows it.</summary>
    public float CurrentSpeed01 => joystick?.Direction.Length() ?? 0f;

    public float MaxSpeed => 1f;

    /// <summary>Whether no enabled reason holds the movement back.</summary>
    public bool CanMove => !moveStopReasons.ReasonsExist();

    /// <summary>
    /// Readies the player after the first level was loaded: upgrades, the stack with its saved items, the tool and its
    /// touch handlers (damage, the attacked event, the sound, in this order); from then on it moves and attacks. The
    /// saved position is not read: the player stays at the level's spawn point.
    /// </summary>
    public void Init(PlayerUpgrades upgrades, ResourcesInfo info, UpgradesModel loader, PlayerSounds sounds)
    {
        playerSounds = sounds;
        ItemsOwner = new ItemsOwnerPlayerBridge { PlayerController = this };
        this.upgrades = upgrades;
        upgrades.ValuesChanged += RefreshAnimation;
        moveSpeed = upgrades.MoveSpeed;
        storager.Init(resources, upgrades.StackCapacity);
        loader.LoadResources(StackItemsKey, MyOwnerData, info);
        axe!.Init(Transform, upgrades.MiningRange);
        axe.SelectWeapon(TypeOfResource.Wood);
        stack = storager as CollectablesStack;
        axe.TouchedResourceCore += DealDamage;
        axe.TouchedResourceCore += RaiseAttacked;
        axe.TouchedResourceCore += PlayToolSound;
        preInitStop.Destroy();
        weaponPing?.Init(axe.GetObjectOfWeapon(TypeOfResource.Wood), axe.GetObjectOfWeapon(TypeOfResource.Stone));
        axe.TierWeaponRequired += OnTierWeaponRequired;
    }

    /// <summary>The storager is readied by <see cref="Init(PlayerUpgrades, ResourcesInfo, UpgradesModel, PlayerSounds)"/> with the upgraded capacity; this form does nothing.</summary>
    public override void Init(Reference<int> maxResRef)
    {
    }

    /// <summary>
    /// Saves the position (where a ride will drop the player, while seated), rounded to one decimal, and the carried item
    /// types; called by every game save.
    /// </summary>
    public void SaveValues(UpgradesModel loader)
    {
        var position = CanMove || passenger is null ? Transform.Position : passenger.GetNextPosition();
        position = new Vector3(MathUtils.Round(position.X, 1), MathUtils.Round(position.Y, 1), MathUtils.Round(position.Z, 1));
        SaveUtils.Save(PositionKey, position);
        loader.SaveResources(StackItemsKey, resources.DBGCollection);
    }

    /// <summary>Lets go of every carried item at once, from the last to the first (each is gone), and empties the list; called at every level change.</summary>
    public void DisposeItemsInHands()
    {
        var held = resources.DBGCollection;
        for (var i = held.Count - 1; i >= 0; i--)
        {
            // Letting go of one item may drop more than one entry.
            if (i < held.Count && Hearthline.Engine.Scenes.EngineObject.IsAlive(held[i]))
            {
                held[i].ChangeOwnerImmediate(null);
            }
        }

        resources.Clear();
    }

    /// <summary>Whether the source throws items of a rock type.</summary>
    public bool IsRock(ResourceCore source) => rockTypes.Contains(source.ResourceExample.type);

    /// <summary>The player's tool tier for <paramref name="source"/>: the pickaxe tier for a rock, else the axe tier, rounded.</summary>
    public int TierOfWeaponFor(ResourceCore source)
        => upgrades is null ? 0 : MathUtils.RoundToInt(IsRock(source) ? upgrades.PickaxeTier.Value : upgrades.AxeTier.Value);

    protected override void Update()
    {
        if (!preInitStop.Enabled)
        {
            stack?.ManualUpdate();
        }
    }

    protected override void FixedUpdate()
    {
        if (preInitStop.Enabled)
        {
            return;
        }

        stack?.ManualUpdate();
        if (upgrades is null)
        {
            return;
        }

        Move();
        if (axe is null || axe.StopReasonsExist())
        {
            return;
        }

        var targets = axe.FindResourceExtractionTargets(Transform, upgrades.MiningRange, this);
        if (targets is null || !MayAttack(targets))
        {
            return;
        }

        // The nearest source stays the tool's aim, so the swing's closing strike hits the one the player faces.
        Attack(targets[0]);
    }

    private void Move()
    {
        var direction = joystick?.Direction ?? Vector2.Zero;
        var step = new Vector3(direction.X, 0f, direction.Y);
        if (!CanMove || step.LengthSquared() < 1e-10f)
        {
            IsRunning = false;
            if (rb is not null)
            {
                rb.LinearVelocity = Vector3.Zero;
            }

            animator?.SetBool(runBoolKey, false);
            return;
        }

        IsRunning = true;
        animator?.SetBool(runBoolKey, true);
        var position = rb?.Position ?? Transform.Position;
        var next = position + (step * ((moveSpeed?.Value ?? 0f) * Time.FixedDeltaTime));
        if (rb is not null)
        {
            TransformUtils.MovePositionX(rb, next.X, 0f);
            TransformUtils.MovePositionZ(rb, next.Z, 0f);
        }
        else
        {
            Transform.Position = next with { Y = position.Y };
        }

        Transform.Rotation = Rotation.LookRotation(step, Vector3.UnitY);
    }

    /// <summary>Room in the stack, or, looking at the sources in order, room at one's alternate owner.</summary>
    private bool MayAttack(List<ResourceCore> targets)
    {
        if (storager.MaxResourcesCanBeSend() > 0)
        {
            return true;
        }

        foreach (var target in targets)
        {
            if (target.AlternateOwner is { } alternate && Hearthline.Engine.Scenes.EngineObject.IsAlive(alternate) && alternate.Storager.MaxResourcesCanBeSend() > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Turns to <paramref name="target"/>, aims the tool at it with the model that fits, starts the cooldown and swings; a destroyable source is left alone while the stack is full.</summary>
    private void Attack(ResourceCore target)
    {
        if (target is DestroyableResourceCore && storager.MaxResourcesCanBeSend() <= 0)
        {
            return;
        }

        var towards = target.Transform.Position - Transform.Position;
        towards.Y = 0f;
        if (towards.LengthSquared() > 1e-10f)
        {
            Transform.Rotation = Rotation.LookRotation(towards, Vector3.UnitY);
        }

        axe!.PrimaryTarget = target;
        axe.SelectWeapon(target);
        // One cooldown reason, started over with every swing, so swinging allocates nothing.
        attackCooldown ??= new StopReason();
        axe.SetCooldown(attackCooldown);
        attackCooldown.Restart(upgrades!.AttackCooldown);
        animator?.SetTrigger(IsRock(target) ? attackTriggerKey : chopTriggerKey);
    }

    private void DealDamage(ResourceCore source)
        => source.TakeDamage(IsRock(source) ? upgrades!.PickaxexeDamage.Value : upgrades!.AxeDamage.Value, this);

    private void RaiseAttacked(ResourceCore source) => AttackedSomething?.Invoke(source);

    /// <summary>A too-weak tool makes no sound.</summary>
    private void PlayToolSound(ResourceCore source)
    {
        if (playerSounds is null || TierOfWeaponFor(source) < source.MinTierToTakeDamage)
        {
            return;
        }

        if (IsRock(source))
        {
            playerSounds.PlayerPickaxePlay(Transform.Position);
        }
        else
        {
            playerSounds.PlayerAxePlay(Transform.Position);
        }
    }

    private void OnTierWeaponRequired(ResourceCore source)
    {
        if (IsRock(source))
        {
            PickaxeTierPing?.Invoke();
            weaponPing?.PingPickaxe();
        }
        else
        {
            AxeTierPing?.Invoke();
            weaponPing?.PingAxe();
        }
    }

    private void RefreshAnimation() => animator?.SetFloat(runSpeedKey, upgrades!.AnimationSpeed);
}
