using System.Numerics;

namespace Refactoring.Trains;

public partial class CubicBezierCurve
{
    /// <summary>One entry of a curve's arc-length table: a share of the curve's length and the point and tangent there.</summary>
    public struct CachedPointAtDistance(float distance, Vector3 point, Vector3 tangent)
    {
        /// <summary>The entry's share of the curve's length, 0 to 1 once the table is measured.</summary>
        public float distance = distance;

        public Vector3 point = point;

        /// <summary>The curve's tangent at the entry's parameter, not normalised.</summary>
        public Vector3 tangent = tangent;
    }
}
