using Hearthline.Engine.Scenes;
using ResourceManipulation;

/// <summary>
/// Shows a processing point's current and next speed and production. For now it only keeps its point and the pads;
/// it has no labels or icons to fill yet.
/// </summary>
public class ResourceTransformPointValuesViewer : Behaviour
{
    public ResourcesTransformPoint? target;

    /// <summary>Takes the point and its input and product templates.</summary>
    public void Init(ResourcesTransformPoint targetToSet, Resource transformExample, Resource resultExample) => target = targetToSet;

    /// <summary>A hook for the two pads.</summary>
    public void InitButtons(UpgradeTransformPointButton? speedUp, UpgradeTransformPointButton? productionUp)
    {
    }

    /// <summary>Refreshes the speed figures; there are no labels for them yet.</summary>
    public void RefreshSpeed(int level)
    {
    }

    /// <summary>Refreshes the production figures; there are no labels for them yet.</summary>
    public void RefreshWorkers(int level)
    {
    }
}
