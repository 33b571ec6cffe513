using System.Numerics;
using Detectors;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

/// <summary>
/// An area of a level with its own ground under the player's feet: while the player is inside, the sound hub plays
/// this zone's kind of step loop. The zone reports its detector's arrivals and departures of the player.
/// </summary>
public class SoundsZone : Behaviour
{
    /// <summary>Rectangles on the ground plane, relative to the zone's position (x along world x, y along world z).</summary>
    public List<Rect> includePoints = [];

    /// <summary>The zone's kind: which of the hub's sources it plays.</summary>
    public PlayerSound sound = PlayerSound.GrassStep;

    /// <summary>The zone's volume for the player.</summary>
    public PlayerDetector? playerDetector;

    /// <summary>Which of the hub's sources a zone plays.</summary>
    public enum PlayerSound
    {
        Axe = 0,
        Pickaxe = 1,
        GrassStep = 2,
        GroundStep = 3,
        WoodStep = 4,
        TreesAppear = 5,
    }

    /// <summary>The player arrived in the zone.</summary>
    public event Action<PlayerController?, SoundsZone>? EnteredZone;

    /// <summary>The player left the zone.</summary>
    public event Action<PlayerController?, SoundsZone>? ExitZone;

    public PlayerSound Type => sound;

    /// <summary>
    /// Whether <paramref name="targetPosition"/> lies in one of the rectangles; false while the zone's object is inactive.
    /// A rectangle r holds the point when q = (the point's x and z less the zone's) − r's position + half r's size has
    /// r.x ≤ q.x &lt; r.x + r.width and r.y ≤ q.y &lt; r.y + r.height, which matches the drawn box for rectangles at (0, 0).
    /// </summary>
    public bool Contains(Vector3 targetPosition)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        var zone = Transform.Position;
        var local = new Vector2(targetPosition.X - zone.X, targetPosition.Z - zone.Z);
        foreach (var r in includePoints)
        {
            var q = local - new Vector2(r.X, r.Y) + (r.Size * 0.5f);
            if (r.X <= q.X && q.X < r.X + r.Width && r.Y <= q.Y && q.Y < r.Y + r.Height)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The player the detector reported, or the one it saw last (an entry made by hand names none).</summary>
    private PlayerController? PlayerOf(ResourceManipulation.ResourceOwner? who) => who as PlayerController ?? playerDetector?.DetectedPlayer;

    protected override void Start()
    {
        if (playerDetector is null)
        {
            return;
        }

        playerDetector.Entered += who => EnteredZone?.Invoke(PlayerOf(who), this);
        playerDetector.Exit += who => ExitZone?.Invoke(PlayerOf(who), this);
    }
}
