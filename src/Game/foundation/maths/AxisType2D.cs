namespace Morvex.MathUtils;

/// <summary>A component of a 2D vector.</summary>
public enum AxisType2D
{
    X = 0,
    Y = 1,
}
