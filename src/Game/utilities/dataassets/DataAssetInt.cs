namespace Addons.Internal.DataAssetVariables;

/// <summary>An int shared through a data asset.</summary>
public class DataAssetInt : AbstractDataAssetVariable<int>;
