namespace Morvex.MathUtils;

/// <summary>A component of a 3D vector.</summary>
public enum AxisType
{
    X = 0,
    Y = 1,
    Z = 2,
}
