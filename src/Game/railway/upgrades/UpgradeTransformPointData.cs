/// <summary>One stage of a processing point's pad: its number (its place in the ladder) and the two payments it asks at once.</summary>
[Serializable]
public class UpgradeTransformPointData
{
    public int level;

    public WorldUpgradeButtonData part0 = new();

    public WorldUpgradeButtonData part1 = new();
}
