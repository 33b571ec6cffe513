namespace Morvex.ObjectWithId;

/// <summary>A container of plain identity entries.</summary>
public sealed class GuidContainer : GuidContainer<GuidContainerData>
{
}
