using Hearthline.Engine.Scenes;
using ResourceManipulation;

/// <summary>
/// A pad in a level that sells a mine's worker or speed upgrade. For now it only holds the payment record and the mine
/// handed to it; it takes no payment yet, so nothing is bought through it.
/// </summary>
public class WorldUpgradeButton : Behaviour
{
    /// <summary>The payment record the pad shows and fills.</summary>
    public WorldUpgradeButtonData? data;

    /// <summary>The mine the pad upgrades.</summary>
    public ResourceExtractionPoint? point;

    /// <summary>Takes the record to fill and the mine it upgrades.</summary>
    public void RefreshData(WorldUpgradeButtonData buttonData, ResourceExtractionPoint extractionPoint)
    {
        data = buttonData;
        point = extractionPoint;
    }
}
