namespace Level;

public partial class RoadFromLevelBuild
{
    /// <summary>Where a stage runs along the road and what it costs.</summary>
    [Serializable]
    public class BuildStage
    {
        /// <summary>The road value where the stage starts.</summary>
        public float currentRoadValue;

        /// <summary>The road value where it ends.</summary>
        public float nextRoadValue;

        public TypeOfResource howToPay;

        public int cost;
    }
}
