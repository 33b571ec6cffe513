namespace BarsPack.Extensions;

/// <summary>The fill changer for a sliced image (one whose <c>Type</c> is sliced): its fill amount shows the bar.</summary>
public class ImageSlicedFillChanger : ImageFillChanger
{
}
