using Hearthline.Engine.Physics;

namespace Addons.Internal.DataAssetVariables;

/// <summary>An event about a physics body, shared through a data asset.</summary>
public class DataAssetRigidbodyEvent : AbstractDataAssetEvent<Rigidbody>;
