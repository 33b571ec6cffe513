using System.Numerics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Utilities;

namespace TipsController;

/// <summary>
/// The guide line: a line on the ground from the player to a target, with an optional arrow standing on the target.
/// <see cref="SetPointers"/> shows it; hiding it is deactivating its scene object. After every update the line follows
/// both ends, and stays undrawn while one of them is missing.
/// </summary>
public class LineController : Behaviour
{
    /// <summary>Height of both line ends, just above the ground so the line never sinks into it.</summary>
    private const float LineHeight = 0.1f;

    /// <summary>The player the line starts at; found in the scene on first use when not set.</summary>
    public PlayerController? player;

    public LineRenderer? line;

    /// <summary>The line's start: the player's transform once <see cref="SetPointers"/> ran.</summary>
    public Transform? pointer0;

    /// <summary>The line's end: the target.</summary>
    public Transform? pointer1;

    /// <summary>An arrow placed on the target; may be none.</summary>
    public Transform? worldArrow;

    public Vector3[] pointsArray = new Vector3[2];

    /// <summary>Shows the line from the player to <paramref name="p1"/>, with the world arrow on it when <paramref name="useWorldArrow"/> is set.</summary>
    public void SetPointers(Transform? p1, bool useWorldArrow)
    {
        if (line is not null)
        {
            line.Enabled = true;
        }

        if (!EngineObject.IsAlive(player))
        {
            player = SceneObject.FindFirst<PlayerController>();
        }

        pointer0 = player?.Transform;
        pointer1 = p1;
        SceneObject.SetActive(true);
        if (EngineObject.IsAlive(worldArrow))
        {
            // Without a target the arrow keeps its place but is hidden, so it never marks a stale spot.
            if (EngineObject.IsAlive(p1))
            {
                worldArrow.Position = p1.Position;
            }

            worldArrow.SetActive(useWorldArrow && EngineObject.IsAlive(p1));
        }
    }

    protected override void LateUpdate()
    {
        if (line is null)
        {
            return;
        }

        if (!EngineObject.IsAlive(pointer0) || !EngineObject.IsAlive(pointer1))
        {
            line.Enabled = false;
            // The arrow would otherwise float over a target that is gone, as after its level was unloaded.
            worldArrow.SetActive(false);
            return;
        }

        line.Enabled = true;
        pointsArray[0] = pointer0.Position.SetY(LineHeight);
        pointsArray[1] = pointer1.Position.SetY(LineHeight);
        if (EngineObject.IsAlive(worldArrow))
        {
            worldArrow.Position = pointer1.Position;
        }

        line.SetPositions(pointsArray);
    }
}
