/// <summary>What a mine keeps of its upgrades in one level: its two levels and the payment progress of its two pads.</summary>
[Serializable]
public class MiningUpgradesSaveData
{
    public int workersLevel;

    public int speedLevel;

    public WorldUpgradeButtonData? speedButtonData;

    public WorldUpgradeButtonData? workerButtonData;

    /// <summary>Asks both pads (where present) for their extra state; returns the record.</summary>
    public MiningUpgradesSaveData FillSpecials()
    {
        speedButtonData?.FillSpecials();
        workerButtonData?.FillSpecials();
        return this;
    }
}
