using System.Numerics;
using Hearthline.Engine.Mathematics;

/// <summary>
/// Poisson-disc sampling on a background grid (Bridson's method): points in a region, none closer to another than the
/// radius, grown from the region's centre. Used to scatter props by hand; no game code calls it.
/// </summary>
public static class PoissonDiscSampling
{
    /// <summary>
    /// Points inside [0, size.x) × [0, size.y), each at least <paramref name="radius"/> from the others; every spawn point
    /// tries up to <paramref name="numSamplesBeforeRejection"/> candidates before it is retired.
    /// </summary>
    public static List<Vector2> GeneratePoints(float radius, Vector2 sampleRegionSize, int numSamplesBeforeRejection = 30)
    {
        var cellSize = radius / 1.4142135f;
        // 0 is an empty cell; otherwise the 1-based index of the point in it.
        var grid = new int[(int)MathF.Ceiling(sampleRegionSize.X / cellSize), (int)MathF.Ceiling(sampleRegionSize.Y / cellSize)];
        var points = new List<Vector2>();
        var spawnPoints = new List<Vector2> { sampleRegionSize / 2f };
        while (spawnPoints.Count > 0)
        {
            var spawnIndex = EngineRandom.Range(0, spawnPoints.Count);
            var spawnCentre = spawnPoints[spawnIndex];
            var accepted = false;
            for (var i = 0; i < numSamplesBeforeRejection; i++)
            {
                var angle = EngineRandom.Value * MathF.PI * 2f;
                var direction = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
                var candidate = spawnCentre + (direction * EngineRandom.Range(radius, 2f * radius));
                if (IsValid(candidate, sampleRegionSize, cellSize, radius, points, grid))
                {
                    points.Add(candidate);
                    spawnPoints.Add(candidate);
                    grid[(int)(candidate.X / cellSize), (int)(candidate.Y / cellSize)] = points.Count;
                    accepted = true;
                    break;
                }
            }

            if (!accepted)
            {
                spawnPoints.RemoveAt(spawnIndex);
            }
        }

        return points;
    }

    /// <summary>Whether <paramref name="candidate"/> lies in the region and no stored point within two cells of it is closer than the radius.</summary>
    public static bool IsValid(Vector2 candidate, Vector2 sampleRegionSize, float cellSize, float radius, List<Vector2> points, int[,] grid)
    {
        if (!(candidate.X >= 0f && candidate.X < sampleRegionSize.X && candidate.Y >= 0f && candidate.Y < sampleRegionSize.Y))
        {
            return false;
        }

        var cellX = (int)(candidate.X / cellSize);
        var cellY = (int)(candidate.Y / cellSize);
        var startX = Math.Max(0, cellX - 2);
        var endX = Math.Min(cellX + 2, grid.GetLength(0) - 1);
        var startY = Math.Max(0, cellY - 2);
        var endY = Math.Min(cellY + 2, grid.GetLength(1) - 1);
        for (var x = startX; x <= endX; x++)
        {
            for (var y = startY; y <= endY; y++)
            {
                var index = grid[x, y] - 1;
                if (index != -1 && Vector2.DistanceSquared(candidate, points[index]) < radius * radius)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
