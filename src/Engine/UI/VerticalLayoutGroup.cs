namespace Hearthline.Engine.UI;

/// <summary>Lays its children out in a column, top to bottom.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    private protected override bool IsVertical => true;
}
