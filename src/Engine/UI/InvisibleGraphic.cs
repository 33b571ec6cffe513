namespace Hearthline.Engine.UI;

/// <summary>A graphic that draws nothing but takes pointer hits over its rectangle: a touch area without a picture.</summary>
public sealed class InvisibleGraphic : Graphic;
