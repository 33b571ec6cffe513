/*
 * Forwards each physics callback's argument unchanged to the event of the matching name,
 * synchronously, so handlers run inside the engine's callback in the order they subscribed, and an
 * exception from one keeps the later ones from running.
 */
using Hearthline.Engine.Physics;
using Hearthline.Engine.Scenes;

namespace Utilities;

/// <summary>Relays its object's contact callbacks as events that code can subscribe to; a moment without subscribers is skipped.</summary>
public class CollisionEvent : Behaviour
{
    public event Action<Collision>? CollisionEnter;

    public event Action<Collision>? CollisionStay;

    public event Action<Collision>? CollisionExit;

    /// <summary>
    /// Two-dimensional contacts are relayed on entry only; there is no stay or exit event for them
    /// here.
    /// </summary>
    public event Action<Collision2D>? CollisionEnter2D;

    public event Action<Collider2D>? TriggerEnter2D;

    public event Action<Collider>? TriggerEnter;

    public event Action<Collider>? TriggerStay;

    public event Action<Collider>? TriggerExit;

    /// <summary>Sets the trigger flag of the collider on this object.</summary>
    public bool IsTrigger
    {
        // Looks the collider up at each assignment rather than keeping it, and throws when there
        // is none, so the value is never silently dropped.
        set => (GetComponent<Collider>() ?? throw new InvalidOperationException($"'{Name}' has no collider to make a trigger.")).IsTrigger = value;
    }

    /// <summary>
    /// A subclass overriding a callback must call the base method, or its event is no longer
    /// raised.
    /// </summary>
    protected override void OnCollisionEnter(Collision collision) => CollisionEnter?.Invoke(collision);

    protected override void OnCollisionStay(Collision collision) => CollisionStay?.Invoke(collision);

    protected override void OnCollisionExit(Collision collision) => CollisionExit?.Invoke(collision);

    protected override void OnCollisionEnter2D(Collision2D collision) => CollisionEnter2D?.Invoke(collision);

    protected override void OnTriggerEnter2D(Collider2D other) => TriggerEnter2D?.Invoke(other);

    protected override void OnTriggerEnter(Collider other) => TriggerEnter?.Invoke(other);

    protected override void OnTriggerStay(Collider other) => TriggerStay?.Invoke(other);

    protected override void OnTriggerExit(Collider other) => TriggerExit?.Invoke(other);
}
