namespace Level;

public partial class GameLevel
{
    /// <summary>
    /// The minimum, mean, median and maximum of what the level's upgrades cost in <paramref name="type"/>; all four 0
    /// when nothing costs that type. No level has stations or mines with upgrades yet, so for now every type gives 0.
    /// </summary>
    public (float Min, float Avg, float Median, float Max) MinAvgMaxUpgradeCosts(TypeOfResource type) => default;
}
