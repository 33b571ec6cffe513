using Hearthline.Engine.Scenes;
using Morvex.CommonInterfaces;

namespace Morvex.SerializableReferenceObjectValue;

/// <summary>
/// Publishes one component of the scene into a value holder: the holder receives the component when this script is
/// created and nothing when it is destroyed, both through the holder's untyped set, so its subscribers hear of each.
/// </summary>
public sealed class SceneComponentReference : Behaviour
{
    /// <summary>The component to publish, set by content; none publishes nothing (null).</summary>
    [SerializeField]
    internal Component? reference;

    /// <summary>The holder that carries the component, set by content.</summary>
    [SerializeField]
    internal IReferenceSetValue? value;

    protected override void Awake()
        => (value ?? throw new InvalidOperationException($"'{SceneObject.Name}' has no value to publish its component into.")).SetValue(reference);

    protected override void OnDestroy() => value?.SetValue(null);
}
