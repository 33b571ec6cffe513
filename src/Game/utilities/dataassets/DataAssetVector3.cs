using System.Numerics;

namespace Addons.Internal.DataAssetVariables;

/// <summary>A 3D vector shared through a data asset.</summary>
public class DataAssetVector3 : AbstractDataAssetVariable<Vector3>;
