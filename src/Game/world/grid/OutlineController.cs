using Hearthline.Engine.Assets;

namespace Decoration.GridOutline;

/// <summary>The outlines of the grid's zones that ping the player. For now it is only handed to the grid.</summary>
public class OutlineController : DataAsset
{
}
