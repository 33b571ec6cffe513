using System.Numerics;
using Railway;
using ResourceManipulation;

namespace DefaultNamespace.Refactoring.Items;

/// <summary>
/// The items owner of a road's build pad: it asks for one segment's amount at a time, counting everything it holds
/// (of any type) against it, and lands items at the pad, wherever the pad has moved to.
/// </summary>
public class BuildRoadWidgetItemsOwner : DefaultItemsOwnerBridge
{
    /// <summary>The road's build pad.</summary>
    public BuildRoadWidget? buildRoadWidget;

    /// <summary>What one segment costs.</summary>
    public (TypeOfResource type, double amount) requirementsPerSegment;

    /// <summary>One segment's amount.</summary>
    public override int Capacity => (int)requirementsPerSegment.amount;

    /// <summary>
    /// Links the owner to a road's pad: one more placeholder for the <paramref name="startResourcesAmount"/> already paid
    /// (the held list is kept), and a requirement of <paramref name="itemsPerSegment"/> less everything held.
    /// </summary>
    public void LinkWidget(BuildRoadWidget widget, int startResourcesAmount, int itemsPerSegment, TypeOfResource type)
    {
        resourcesList.Add(Placeholder(type, startResourcesAmount, widget.Transform));
        buildRoadWidget = widget;
        requirementsPerSegment = (type, itemsPerSegment);
        requirements = (type, itemsPerSegment - HeldAmount());
        ResourcesChanged += RecalcRequirements;
    }

    /// <summary>The segment's amount less everything held.</summary>
    public override void RecalcRequirements() => requirements = (requirementsPerSegment.type, requirementsPerSegment.amount - HeldAmount());

    /// <summary>Just under the pad.</summary>
    public override Vector3 ItemPosition(Resource target)
        => buildRoadWidget is null ? base.ItemPosition(target) : buildRoadWidget.Transform.Position - new Vector3(0f, PlaceDepth, 0f);

    protected override void RestoreRequirements() => requirements = requirementsPerSegment;

    private double HeldAmount() => Sum(ItemsInPossession);
}
