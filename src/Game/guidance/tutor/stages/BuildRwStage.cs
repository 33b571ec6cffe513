using System.Collections;
using Railway;

/// <summary>Build the station's railway: counts its road segments and ends with the last one, or at once when the road is built.</summary>
public class BuildRwStage : ClearableTutorStage
{
    public RailwayStation? rw;

    public override IEnumerator StageStart(TutorQuestView tutorView)
    {
        this.tutorView = tutorView;
        var road = rw?.road;
        tutorView.OnNewStage(questMessage, true, Reward);
        tutorView.UpdateProgress(road?.maxRoadSegments ?? 0, road?.CurrentSegments ?? 0);
        if (road is null || road.IsRoadBuilt)
        {
            stageClear = true;
            yield break;
        }

        tutorView.ViewLineTo(road.buyRoadWidget?.Transform);
        road.RoadPartBuilt += PartBuilt;
        yield return WaitStageClear();
        road.RoadPartBuilt -= PartBuilt;
    }

    /// <summary>A segment was bought: show the count; the last one clears the stage.</summary>
    public void PartBuilt()
    {
        if (rw?.road is not { } road)
        {
            return;
        }

        tutorView?.UpdateProgress(road.maxRoadSegments, road.CurrentSegments);
        if (road.CurrentSegments == road.maxRoadSegments)
        {
            stageClear = true;
        }
    }
}
