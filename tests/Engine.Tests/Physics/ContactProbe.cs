/*
 * Turns contact callbacks into log lines that tests can compare in order. Each callback goes
 * through Record, which writes the entry and then runs During; collision callbacks first store
 * their report in LastCollision. Tests attach the log and the hook from outside, and an exception
 * from the hook leaves through the callback.
 */
using Hearthline.Engine.Physics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Tests.Support;

namespace Hearthline.Engine.Tests.Physics;

/// <summary>Records its trigger and collision callbacks as "own object.Callback(other object)" into <see cref="Log"/>.</summary>
public sealed class ContactProbe : Behaviour
{
    /// <summary>
    /// May stay null: nothing is recorded then, but LastCollision and During still work.
    /// </summary>
    public CallLog? Log;

    /// <summary>Runs inside every callback, after it is recorded.</summary>
    public Action<ContactProbe>? During;

    /// <summary>The report of the last collision callback.</summary>
    public Collision? LastCollision { get; private set; }

    protected internal override void OnTriggerEnter(Collider other) => Record("OnTriggerEnter", other.SceneObject);

    protected internal override void OnTriggerStay(Collider other) => Record("OnTriggerStay", other.SceneObject);

    protected internal override void OnTriggerExit(Collider other) => Record("OnTriggerExit", other.SceneObject);

    protected internal override void OnCollisionEnter(Collision collision) => Record("OnCollisionEnter", collision);

    protected internal override void OnCollisionStay(Collision collision) => Record("OnCollisionStay", collision);

    protected internal override void OnCollisionExit(Collision collision) => Record("OnCollisionExit", collision);

    private void Record(string moment, Collision collision)
    {
        // Stored before the shared Record runs, so During can already read the report. Trigger
        // callbacks leave it alone, and an exit replaces it rather than clearing it.
        LastCollision = collision;
        Record(moment, collision.SceneObject);
    }

    private void Record(string moment, SceneObject other)
    {
        Log?.Add($"{Name}.{moment}({other.Name})");
        During?.Invoke(this);
    }
}
