using Hearthline.Engine.Scenes;
using Refactoring.Trains;

namespace Hearthline.Content.World;

/// <summary>
/// Shows a rail line built to its end, with its sleepers, on the line's first frame: the progress of a line that no
/// road builds, set once.
/// </summary>
public sealed class FinishedRailLine : Behaviour
{
    public TrainRoad? line;

    protected override void Start()
    {
        if (IsAlive(line))
        {
            line.ChangeGhostStartDistance(line.MeshRoadDistance);
        }
    }
}
