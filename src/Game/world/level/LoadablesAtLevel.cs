using Hearthline.Engine.Scenes;
using Railway;
using ResourceManipulation;

namespace Level;

/// <summary>A group of mines and stations whose work a scene event can stop at once.</summary>
public class LoadablesAtLevel : Behaviour
{
    public List<ResourceExtractionPoint> ep = [];

    public List<RailwayStation> stations = [];

    /// <summary>Fills the lists with the mines and stations among the behaviour's descendants.</summary>
    public void FindChildren()
    {
        stations = [.. GetComponentsInChildren<RailwayStation>()];
        ep = [.. GetComponentsInChildren<ResourceExtractionPoint>()];
    }

    /// <summary>Stops every mine, then every station.</summary>
    public void StopWork()
    {
        foreach (var mine in ep)
        {
            mine.StopWork();
        }

        foreach (var station in stations)
        {
            station.StopWork();
        }
    }
}
