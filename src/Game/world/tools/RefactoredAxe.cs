using System.Numerics;
using Addons.Scripting;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using ResourceManipulation;

namespace Game.Test;

/// <summary>
/// A tool with the interface of <see cref="Axe"/> whose blade is a sweep rather than a volume: the sources near the owner
/// are gathered when the hit window opens (<see cref="StartAttack"/>), and every frame of the window the ground-plane
/// triangle between the owner, the rear blade point of the last frame and the front blade point of this one touches the
/// sources inside it, once per swing. The aimed source (<see cref="PrimaryTarget"/>) is struck when the front blade point
/// has passed its nearest approach, or at the latest when the window closes (<see cref="EndAttack"/>). While a model
/// other than the default one is shown, the trigger volume touches the sources the sweep may miss.
/// </summary>
public class RefactoredAxe : Behaviour
{
    /// <summary>The potential targets are gathered a little beyond the rear blade point's reach.</summary>
    public const float PotentialTargetsReach = 1.1f;

    /// <summary>The trigger volume of the non-default models; on while the hit window is open, which it also marks.</summary>
    [SerializeField]
    internal Collider? _collider;

    [SerializeField]
    internal List<WeaponVariant> _weaponVariants = [];

    /// <summary>The model shown after initialisation; a variant of it is expected.</summary>
    [SerializeField]
    internal TypeOfResource _defaultType = TypeOfResource.Wood;

    /// <summary>Played when the shown model changes from one model to another; optional.</summary>
    [SerializeField]
    internal ParticleSystem? _particleOnSwitch;

    /// <summary>Spawned at every touch; optional.</summary>
    [SerializeField]
    internal ParticleSystem? _particleOnAttack;

    /// <summary>The point of the blade, where touch particles go.</summary>
    [SerializeField]
    internal Transform? _bladePosition;

    /// <summary>The front point of the blade.</summary>
    [SerializeField]
    internal Transform? _forwardPoint;

    /// <summary>The rear point of the blade; its distance to the owner sets the reach of the sweep.</summary>
    [SerializeField]
    internal Transform? _backPoint;

    /// <summary>The layer "Resource", set at initialisation.</summary>
    internal int _layerMask;

    /// <summary>Sources touched in the current swing.</summary>
    internal readonly List<ResourceCore> _touchedResources = [];

    /// <summary>Colliders already examined in the current swing.</summary>
    internal readonly List<Collider> _touchedColliders = [];

    /// <summary>The colliders on the layer near the owner when the swing started; none outside a swing.</summary>
    internal Collider[]? _potentialTargets;

    /// <summary>The rear blade point at the previous frame of the swing.</summary>
    internal Vector3 _prevBackPoint;

    /// <summary>The front blade point of the previous frame, pushed forward by the mining range along the rear point's forward axis.</summary>
    internal Vector3 _prevForwardPoint;

    /// <summary>The mining range given at initialisation.</summary>
    internal float _detectTargetRange;

    /// <summary>The smallest squared distance so far between the front blade point and the primary target.</summary>
    internal float _minSqrRangeToPrimeTarget;

    internal Transform? _currentWeaponModel;

    /// <summary>The character that carries the tool.</summary>
    internal Transform? _axeOwner;

    /// <summary>The attack cooldown; while a reason is enabled the owner starts no new attack.</summary>
    private readonly StopReasons _stopReasons = new();

    // The sweep's triangle, refilled every frame.
    private readonly Vector2[] triangle = new Vector2[3];

    // The search runs every physics step while the owner is free, so its buffers are kept.
    private readonly List<(ResourceCore Source, float Distance)> found = [];
    private Collider[] searchBuffer = new Collider[16];

    /// <summary>A source in reach needs a better tool tier than the player has; raised by the search for each such source.</summary>
    public event Action<ResourceCore>? TierWeaponRequired;

    /// <summary>The blade touched a source during the current swing.</summary>
    public event Action<ResourceCore>? TouchedResourceCore;

    /// <summary>The source the owner aims at in the current swing; set by the owner, cleared when it is touched or when the swing ends.</summary>
    public ResourceCore? PrimaryTarget { get; set; }

    private Vector3 ForwardPoint => (_forwardPoint ?? Transform).Position;

    private Vector3 BackPoint => (_backPoint ?? Transform).Position;

    /// <summary>
    /// Readies the tool for <paramref name="axeOwner"/>: the trigger off, every model hidden and the default one shown,
    /// the touch particles subscribed first, and <paramref name="miningRange"/> kept for the sweep.
    /// </summary>
    public RefactoredAxe Init(Transform axeOwner, float miningRange)
    {
        _axeOwner = axeOwner;
        _detectTargetRange = miningRange;
        _collider ??= GetComponent<Collider>();
        _layerMask = Layers.GetMask("Resource");
        _collider?.Enabled = false;
        WeaponModels.HideAll(_weaponVariants);

        SelectWeapon(_defaultType);
        TouchedResourceCore += SpawnParticleOnResCoreAttacked;
        return this;
    }

    /// <summary>Shows the model for sources of <paramref name="type"/> (none when no variant has it); a change from one model to another plays the switch particles.</summary>
    public void SelectWeapon(TypeOfResource type)
    {
        _currentWeaponModel = WeaponModels.Show(_weaponVariants, type, _currentWeaponModel, _particleOnSwitch);
    }

    /// <summary>Shows the model for the item type <paramref name="source"/> throws.</summary>
    public void SelectWeapon(ResourceCore source) => SelectWeapon(source.ResourceExample.type);

    /// <summary>The object of the model for <paramref name="type"/>, or none.</summary>
    public SceneObject? GetObjectOfWeapon(TypeOfResource type) => ModelOf(type)?.SceneObject;

    /// <summary>Replaces the cooldown: every held reason is destroyed, then <paramref name="reason"/> is held.</summary>
    public void SetCooldown(StopReason reason)
    {
        _stopReasons.Destroy();
        _stopReasons.AddReason(reason);
    }

    /// <summary>Whether a cooldown holds the owner back.</summary>
    public bool StopReasonsExist() => _stopReasons.ReasonsExist();

    /// <summary>
    /// Opens the hit window: the aimed source's distance to the front blade point is the nearest so far, nothing is
    /// touched yet, the blade points are the sweep's start, and the sources within the sweep's reach are gathered.
    /// </summary>
    public void StartAttack()
    {
        if (PrimaryTarget is { } target)
        {
            _minSqrRangeToPrimeTarget = Vector3.DistanceSquared(target.Transform.Position, ForwardPoint);
        }

        _touchedResources.Clear();
        _touchedColliders.Clear();
        _collider?.Enabled = true;
        _prevForwardPoint = ForwardPoint;
        _prevBackPoint = BackPoint;
        _potentialTargets = null;
        if (_axeOwner is not null)
        {
            var owner = _axeOwner.Position;
            var reach = PotentialTargetsReach * Vector3.Distance(owner, BackPoint);
            _potentialTargets = Physics.OverlapSphere(owner, reach, _layerMask);
        }
    }

    /// <summary>
    /// Closes the hit window: one last sweep step, then an aimed source still untouched is struck now (unless it is gone
    /// meanwhile), so a swing always reaches its target once; the blade is off and the gathered sources are dropped.
    /// </summary>
    public void EndAttack()
    {
        if (_axeOwner is not null && _potentialTargets is not null)
        {
            SweepStep();
        }

        if (PrimaryTarget is { } target && !_touchedResources.Contains(target) && IsLive(target))
        {
            TouchedResourceCore?.Invoke(target);
        }

        PrimaryTarget = null;
        _collider?.Enabled = false;
        _potentialTargets = null;
    }

    /// <summary>Closes the hit window without a final strike and ends the cooldown; for animation events only.</summary>
    public void ManualEndAttack()
    {
        PrimaryTarget = null;
        _collider?.Enabled = false;
        _stopReasons.Destroy();
        _potentialTargets = null;
    }

    /// <summary>
    /// The nearest live source within <paramref name="miningRange"/> of <paramref name="from"/> on the layer "Resource"
    /// that <paramref name="player"/>'s tool can damage, or none. Each nearer source the player's tier is too low for asks
    /// for a better tool (<see cref="TierWeaponRequired"/>), nearest first. Without a player the nearest source is taken.
    /// </summary>
    public ResourceCore? FindResourceExtractionTarget(Transform from, float miningRange, PlayerController? player)
    {
        var origin = from.Position;
        var count = Physics.OverlapSphereNonAlloc(origin, miningRange, searchBuffer, _layerMask);
        // No limit on the sources in reach: a full buffer may have left some out, so it grows and asks again.
        while (count == searchBuffer.Length)
        {
            searchBuffer = new Collider[searchBuffer.Length * 2];
            count = Physics.OverlapSphereNonAlloc(origin, miningRange, searchBuffer, _layerMask);
        }

        found.Clear();
        for (var i = 0; i < count; i++)
        {
            if (searchBuffer[i].GetComponent<ResourceCore>() is not { IsActiveAndEnabled: true } source)
            {
                continue;
            }

            // Insertion keeps sources at the same distance in the order the query gave them.
            var distance = Vector3.DistanceSquared(source.Transform.Position, origin);
            var at = found.Count;
            while (at > 0 && found[at - 1].Distance > distance)
            {
                at--;
            }

            found.Insert(at, (source, distance));
        }

        Array.Clear(searchBuffer, 0, count);
        foreach (var (source, _) in found)
        {
            if (player is not null && player.TierOfWeaponFor(source) < source.MinTierToTakeDamage)
            {
                TierWeaponRequired?.Invoke(source);
                continue;
            }

            return source;
        }

        return null;
    }

    /// <summary>A sweep step in every frame of the hit window.</summary>
    protected override void Update()
    {
        if (_collider is { Enabled: true } && _axeOwner is not null && _potentialTargets is not null)
        {
            SweepStep();
        }
    }

    /// <summary>
    /// A touch of the trigger volume, which counts only while the default model is hidden: a gathered source not yet
    /// examined, of another type than the default one, is touched.
    /// </summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (ModelOf(_defaultType) is not { } defaultModel || defaultModel.SceneObject.ActiveSelf || !Examine(other))
        {
            return;
        }

        if (other.GetComponent<ResourceCore>() is not { } source
            || source.ResourceExample.type == _defaultType
            || _touchedResources.Contains(source))
        {
            return;
        }

        _touchedResources.Add(source);
        if (PrimaryTarget == source)
        {
            PrimaryTarget = null;
        }

        TouchedResourceCore?.Invoke(source);
    }

    protected override void OnDestroy() => _stopReasons.Destroy();

    private static bool IsLive(ResourceCore source) => EngineObject.IsAlive(source) && source.IsActiveAndEnabled;

    /// <summary>
    /// One frame of the sweep: the gathered sources inside the triangle swept since the last frame are touched, and the
    /// aimed source is struck once the front blade point moves away from it again.
    /// </summary>
    private void SweepStep()
    {
        var forward = ForwardPoint;
        triangle[0] = ToGround(_axeOwner!.Position);
        triangle[1] = ToGround(_prevBackPoint);
        triangle[2] = ToGround(forward);

        if (PrimaryTarget is { } target)
        {
            var distance = Vector3.DistanceSquared(target.Transform.Position, forward);
            // Farther than last frame: the blade has passed its nearest point. A source felled meanwhile is not struck.
            if (distance > _minSqrRangeToPrimeTarget && !_touchedResources.Contains(target) && IsLive(target))
            {
                _touchedResources.Add(target);
                TouchedResourceCore?.Invoke(target);
                PrimaryTarget = null;
            }

            _minSqrRangeToPrimeTarget = distance;
        }

        // Candidates are taken before any touch, so a handler that fells a source cannot change this frame's set.
        foreach (var candidate in _potentialTargets!)
        {
            if (EngineObject.IsAlive(candidate) && GeometryUtils.IsInPolygon(ToGround(candidate.Transform.Position), triangle))
            {
                SweepTouch(candidate);
            }
        }

        _prevForwardPoint = forward + ((_backPoint ?? Transform).Forward * _detectTargetRange);
        _prevBackPoint = BackPoint;
    }

    /// <summary>A touch by the sweep: a gathered collider examined for the first time in this swing touches its source once.</summary>
    private void SweepTouch(Collider other)
    {
        if (!Examine(other) || other.GetComponent<ResourceCore>() is not { } source || _touchedResources.Contains(source))
        {
            return;
        }

        if (PrimaryTarget == source)
        {
            PrimaryTarget = null;
        }

        TouchedResourceCore?.Invoke(source);
        _touchedResources.Add(source);
    }

    /// <summary>Whether <paramref name="other"/> is a gathered collider on the layer, not yet examined in this swing; it counts as examined from now on.</summary>
    private bool Examine(Collider other)
    {
        if (_potentialTargets is null
            || Array.IndexOf(_potentialTargets, other) < 0
            || _touchedColliders.Contains(other)
            || !Layers.Contains(_layerMask, other.SceneObject.Layer))
        {
            return false;
        }

        _touchedColliders.Add(other);
        return true;
    }

    private static Vector2 ToGround(Vector3 position) => new(position.X, position.Z);

    private Transform? ModelOf(TypeOfResource type) => WeaponModels.ModelOf(_weaponVariants, type);

    /// <summary>The first handler of every touch: the touch particles between the source and the blade.</summary>
    private void SpawnParticleOnResCoreAttacked(ResourceCore source)
        => ToolTouchParticles.Spawn(source, _bladePosition?.Position ?? Transform.Position, _particleOnAttack);
}
