using System.Globalization;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using ResourceManipulation;
using Settings;

/// <summary>Shows a processing point's current and next speed (seconds a cycle) and production, with the icons of what it takes and makes.</summary>
public class ResourceTransformPointValuesViewer : Behaviour
{
    public ResourcesInfo? resourcesInfo;

    public List<WorldLabel> currentSpeedValue = [];

    public List<WorldLabel> currentProductionValue = [];

    public List<WorldLabel> nextSpeedValue = [];

    public List<WorldLabel> nextProductionValue = [];

    /// <summary>Show the icon of the input item.</summary>
    public List<Image> from = [];

    /// <summary>Show the icon of the product.</summary>
    public List<Image> to = [];

    public ResourcesTransformPoint? target;

    /// <summary>Takes the point and shows the icons of its input and product.</summary>
    public void Init(ResourcesTransformPoint targetToSet, Resource transformExample, Resource resultExample)
    {
        target = targetToSet;
        foreach (var image in from)
        {
            image.Sprite = resourcesInfo?.FindSprite(transformExample.type);
        }

        foreach (var image in to)
        {
            image.Sprite = resourcesInfo?.FindSprite(resultExample.type);
        }
    }

    /// <summary>A hook for the two pads.</summary>
    public void InitButtons(UpgradeTransformPointButton? speedUp, UpgradeTransformPointButton? productionUp)
    {
    }

    /// <summary>Shows the point's current and next speed; the values come from the point, not from <paramref name="level"/>.</summary>
    public void RefreshSpeed(int level)
    {
        if (target is not null)
        {
            Show(currentSpeedValue, target.SpeedValue);
            Show(nextSpeedValue, target.NextSpeedValue);
        }
    }

    /// <summary>Shows the point's current and next production; the values come from the point, not from <paramref name="level"/>.</summary>
    public void RefreshWorkers(int level)
    {
        if (target is not null)
        {
            Show(currentProductionValue, target.ProductionValue);
            Show(nextProductionValue, target.NextProductionValue);
        }
    }

    private static void Show(List<WorldLabel> labels, float value)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        foreach (var label in labels)
        {
            label.Text = text;
        }
    }
}
