namespace Hearthline.Engine.UI;

/// <summary>Where content sits in its rectangle: text in a label, children in a layout group. Rows run top to bottom.</summary>
public enum Alignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
