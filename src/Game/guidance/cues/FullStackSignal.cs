/*
 * Watches the player's storager and reacts when its free room runs out. StartUp waits for the
 * upgrades, then subscribes Check to both lists and to upgrade refreshes. Check switches the sign
 * and starts or stops the pulse; PingOutline keeps a single pulse running through
 * pingOutlineRoutine, and Pulse rebuilds the outline and animates it frame by frame. Update only
 * turns the visible sign along the camera's line of sight.
 */
using System.Collections;
using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Routines;
using ResourceManipulation;
using Utilities;

/// <summary>
/// A sign over the player while the carried stack has no room left, and one outline pulse on the stack when it has just
/// become full (once the last incoming item has landed).
/// </summary>
public class FullStackSignal : Behaviour
{
    public PlayerController? playerController;

    /// <summary>The sign.</summary>
    public SceneObject? visual;

    public Camera? cam;

    public float timeToPing = 0.8f;

    public Gradient? pingGradient;

    public AnimationCurve? pingWidthCurve;

    public float outlineWidthScale = 3f;

    public Outline? outline;

    public RoutineHandle? pingOutlineRoutine;

    private readonly Action<Resource> check;

    public FullStackSignal() => check = Check;

    private ResourceStorager? Storager => playerController?.storager;

    /// <summary>Watches the stack's lists, and the upgrades once they are there (they change the stack's room).</summary>
    protected override void Start() => StartRoutine(StartUp());

    protected override void Update()
    {
        if (visual is not { ActiveInHierarchy: true })
        {
            return;
        }

        var camera = cam ?? Camera.Main;
        if (camera is not null)
        {
            var look = visual.Transform.Position - camera.Transform.Position;
            // With the camera at the sign's own position there is no direction to look along, so
            // the old rotation stays.
            if (look.LengthSquared() > 1e-8f)
            {
                visual.Transform.Rotation = Rotation.LookRotation(look, Vector3.UnitY);
            }
        }
    }

    private IEnumerator StartUp()
    {
        // The stack's held list is handed to it with the upgrades, when the player is readied.
        while (playerController is { upgrades: null })
        {
            yield return null;
        }

        // A missing player controller also ends here, because the wait above lets null through.
        if (Storager is not { } storager)
        {
            yield break;
        }

        if (storager.resources is { } resources)
        {
            resources.AddedElement += check;
            resources.RemovedElement += check;
        }

        storager.engaged.AddedElement += check;
        storager.engaged.RemovedElement += check;
        playerController!.upgrades!.ValuesRefreshed += () => Check(null);
        // The subscriptions report only later changes, so this check sets the sign for the stack
        // as it stands at the start.
        RoutineUtils.Start(RoutineUtils.WaitForFrames(() => Check(null), 4));
    }

    private void Check(Resource? _)
    {
        if (Storager is not { } storager)
        {
            return;
        }

        // With MaxCount 20 and EngagedCount 20, free is 0 and the sign shows; an upgrade to 25
        // makes it 5, which hides the sign and stops the pulse.
        var free = storager.MaxCount - storager.EngagedCount;
        visual?.SetActive(free <= 0);
        if (free > 0)
        {
            if (outline is not null)
            {
                // A pulse stopped midway never reaches its own reset, so the width is cleared
                // here.
                outline.Width = 0f;
            }

            RoutineUtils.Stop(pingOutlineRoutine);
            pingOutlineRoutine = null;
            return;
        }

        // While engaged still holds items only the sign shows; removing the last one runs this
        // check again and starts the pulse.
        if (storager.engaged.Count == 0)
        {
            PingOutline();
        }
    }

    private void PingOutline()
    {
        if (Time.FrameCount < 10)
        {
            return;
        }

        RoutineUtils.Stop(pingOutlineRoutine);
        pingOutlineRoutine = RoutineUtils.Start(Pulse());
    }

    private IEnumerator Pulse()
    {
        if (outline is not null)
        {
            Destroy(outline);
            outline = null;
        }

        yield return null;
        if (Storager is not CollectablesStack { childTransform: { } items })
        {
            yield break;
        }

        // The object is inactive while the outline is added, so the width is already 0 when it
        // becomes active again.
        items.SceneObject.SetActive(false);
        outline = items.SceneObject.AddComponent<Outline>();
        outline.Width = 0f;
        items.SceneObject.SetActive(true);
        yield return null;
        var t = 0f;
        while (t < timeToPing)
        {
            OutlinePulse.Apply(outline, t, timeToPing, pingGradient, pingWidthCurve, outlineWidthScale);
            yield return null;
            t += OutlinePulse.Step;
            // The outline may have gone during the yield, so it is tested before the next step
            // touches it.
            if (outline is null || outline.IsDestroyed)
            {
                yield break;
            }
        }

        outline.Width = 0f;
        pingOutlineRoutine = null;
    }
}
