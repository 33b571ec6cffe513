using Hearthline.Engine.Loop;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using ResourceManipulation;

/// <summary>
/// The striking part of a character (the player's hand tool, a worker's): it holds every model the character can show,
/// shows the one for the source it aims at, finds the sources in reach, and while a swing's hit window is open (from
/// <see cref="StartAttack"/> to <see cref="EndAttack"/>, raised by the swing animation) reports each source its blade
/// volume touches, once per swing. The aimed source (<see cref="PrimaryTarget"/>) is reported at the window's end when the
/// blade missed it. What a touch does is up to the owner, which subscribes to <see cref="TouchedResourceCore"/>. A
/// cooldown in <see cref="stopReasons"/> gates the owner's next attack.
/// </summary>
public class Axe : Behaviour
{
    /// <summary>The most colliders one search considers; what the physics query reports beyond is lost.</summary>
    public const int SearchBufferSize = 10;

    /// <summary>The blade volume, a trigger on while the hit window is open; taken from the tool's own object when not wired.</summary>
    public Collider? collider;

    public List<WeaponVariant> weaponVariants = [];

    /// <summary>The model shown after initialisation.</summary>
    public TypeOfResource defaultType = TypeOfResource.Wood;

    /// <summary>Played when the shown model changes from one model to another; optional.</summary>
    public ParticleSystem? particleOnSwitch;

    /// <summary>Spawned at every touch; optional.</summary>
    public ParticleSystem? particleOnAttack;

    /// <summary>The point of the blade, where touch particles go.</summary>
    public Transform? bladePosition;

    /// <summary>The layer "Resource", set at initialisation; searches and touches look at it only.</summary>
    public int layerMask;

    /// <summary>Sources touched in the current swing.</summary>
    public List<ResourceCore> touchedResources = [];

    /// <summary>The attack cooldown; while a reason is enabled the owner starts no new attack.</summary>
    public StopReasons stopReasons = new();

    public Transform? currentWeaponModel;

    /// <summary>The character that carries the tool.</summary>
    public Transform? axeOwner;

    /// <summary>Seconds before the same source may ask again for a better tool.</summary>
    public float tierRequiredInterval = 2f;

    private readonly Collider[] searchBuffer = new Collider[SearchBufferSize];
    private readonly List<(Collider Collider, float Distance)> found = new(SearchBufferSize);
    private readonly List<ResourceCore> targets = new(SearchBufferSize);
    private ResourceCore? lastTierRequired;
    private float lastTierRequiredTime;

    /// <summary>A source in reach needs a better tool tier than the player has; raised by the player's search, at most once per <see cref="tierRequiredInterval"/> for the same source.</summary>
    public event Action<ResourceCore>? TierWeaponRequired;

    /// <summary>The blade touched a source during the current swing.</summary>
    public event Action<ResourceCore>? TouchedResourceCore;

    /// <summary>The source the owner aims at in the current swing; set by the owner, cleared when it is touched or when the swing ends.</summary>
    public ResourceCore? PrimaryTarget { get; set; }

    /// <summary>
    /// Readies the tool for <paramref name="axeOwner"/>: the blade off, every model hidden and the default one shown, and
    /// the touch particles subscribed first, so they come before the owner's own handlers. The range is not used here.
    /// </summary>
    public Axe Init(Transform axeOwner, float miningRange)
    {
        this.axeOwner = axeOwner;
        collider ??= GetComponent<Collider>();
        layerMask = Layers.GetMask("Resource");
        if (collider is not null)
        {
            collider.Enabled = false;
        }

        WeaponModels.HideAll(weaponVariants);

        SelectWeapon(defaultType);
        TouchedResourceCore += SpawnParticleOnResCoreAttacked;
        return this;
    }

    /// <summary>Shows the model for sources of <paramref name="type"/> (none when no variant has it); a change from one model to another plays the switch particles.</summary>
    public void SelectWeapon(TypeOfResource type)
    {
        currentWeaponModel = WeaponModels.Show(weaponVariants, type, currentWeaponModel, particleOnSwitch);
    }

    /// <summary>Shows the model for the item type <paramref name="source"/> throws.</summary>
    public void SelectWeapon(ResourceCore source) => SelectWeapon(source.ResourceExample.type);

    /// <summary>The object of the model for <paramref name="type"/>, or none.</summary>
    public SceneObject? GetObjectOfWeapon(TypeOfResource type) => ModelOf(type)?.SceneObject;

    /// <summary>Replaces the cooldown: every held reason is destroyed, then <paramref name="reason"/> is held.</summary>
    public void SetCooldown(StopReason reason)
    {
        stopReasons.Destroy();
        stopReasons.AddReason(reason);
    }

    /// <summary>Whether a cooldown holds the owner back.</summary>
    public bool StopReasonsExist() => stopReasons.ReasonsExist();

    /// <summary>Opens the hit window: nothing touched yet, the blade on.</summary>
    public void StartAttack()
    {
        touchedResources.Clear();
        if (collider is not null)
        {
            collider.Enabled = true;
        }
    }

    /// <summary>
    /// Closes the hit window: an aimed source the blade missed is reported now (unless it is gone meanwhile), so a swing
    /// always reaches its target once; then the blade is off.
    /// </summary>
    public void EndAttack()
    {
        if (PrimaryTarget is { } target && !touchedResources.Contains(target))
        {
            PrimaryTarget = null;
            // A source felled by someone else during the swing is not struck again.
            if (target.IsActiveAndEnabled)
            {
                TouchedResourceCore?.Invoke(target);
            }
        }

        if (collider is not null)
        {
            collider.Enabled = false;
        }
    }

    /// <summary><see cref="EndAttack"/>, then the cooldown ends; for animation events only.</summary>
    public void ManualEndAttack()
    {
        EndAttack();
        stopReasons.Destroy();
    }

    /// <summary>
    /// The live sources within <paramref name="miningRange"/> of <paramref name="from"/> on the layer "Resource", nearest
    /// first by their transforms, or none: at most <see cref="SearchBufferSize"/> colliders are considered, the first the
    /// physics query reports. With a <paramref name="player"/>, a nearest source the player's tool is too weak for asks
    /// for a better tool (<see cref="TierWeaponRequired"/>). The list is reused by the next search.
    /// </summary>
    public List<ResourceCore>? FindResourceExtractionTargets(Transform from, float miningRange, PlayerController? player)
    {
        var origin = from.Position;
        var count = Physics.OverlapSphereNonAlloc(origin, miningRange, searchBuffer, layerMask);
        found.Clear();
        for (var i = 0; i < count; i++)
        {
            var hit = searchBuffer[i];
            if (hit is null)
            {
                continue;
            }

            // Insertion keeps ties in the order the query gave them.
            var distance = (hit.Transform.Position - origin).LengthSquared();
            var at = found.Count;
            while (at > 0 && found[at - 1].Distance > distance)
            {
                at--;
            }

            found.Insert(at, (hit, distance));
        }

        targets.Clear();
        foreach (var (hit, _) in found)
        {
            if (hit.GetComponent<ResourceCore>() is { IsActiveAndEnabled: true } source)
            {
                targets.Add(source);
            }
        }

        if (targets.Count == 0)
        {
            return null;
        }

        if (player is not null && player.TierOfWeaponFor(targets[0]) < targets[0].MinTierToTakeDamage)
        {
            RaiseTierRequired(targets[0]);
        }

        return targets;
    }

    /// <summary>The nearest source of <see cref="FindResourceExtractionTargets"/>, or none.</summary>
    public ResourceCore? FindResourceExtractionTarget(Transform from, float miningRange, PlayerController? player)
        => FindResourceExtractionTargets(from, miningRange, player)?[0];

    /// <summary>
    /// A touch of the blade, in a swing only: a source on the layer, not yet touched in this swing, is remembered, stops
    /// being the aimed one and is reported.
    /// </summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (collider is not { Enabled: true }
            || !Layers.Contains(layerMask, other.SceneObject.Layer)
            || other.GetComponent<ResourceCore>() is not { } source
            || touchedResources.Contains(source))
        {
            return;
        }

        touchedResources.Add(source);
        if (PrimaryTarget == source)
        {
            PrimaryTarget = null;
        }

        TouchedResourceCore?.Invoke(source);
    }

    protected override void OnDestroy() => stopReasons.Destroy();

    private Transform? ModelOf(TypeOfResource type) => WeaponModels.ModelOf(weaponVariants, type);

    private void RaiseTierRequired(ResourceCore source)
    {
        var now = Time.TimeSinceStart;
        // The search runs every physics step while the tool is free: the same source asks only now and then.
        if (source == lastTierRequired && now - lastTierRequiredTime < tierRequiredInterval)
        {
            return;
        }

        lastTierRequired = source;
        lastTierRequiredTime = now;
        TierWeaponRequired?.Invoke(source);
    }

    /// <summary>The first handler of every touch: the touch particles between the source and the blade.</summary>
    private void SpawnParticleOnResCoreAttacked(ResourceCore source)
        => ToolTouchParticles.Spawn(source, bladePosition?.Position ?? Transform.Position, particleOnAttack);
}
