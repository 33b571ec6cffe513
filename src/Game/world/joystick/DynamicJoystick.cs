using System.Numerics;
using Hearthline.Engine.Input;

/// <summary>
/// The joystick the player uses: its ring is hidden until a drag starts, then appears under the finger; with
/// <see cref="moveJoystickAroundScreen"/> the ring follows a finger that pulls beyond <see cref="moveThreshold"/>. A
/// release of the primary pointer anywhere on the screen lets go of it.
/// </summary>
public class DynamicJoystick : Joystick
{
    public float moveThreshold = 1f;

    public bool moveJoystickAroundScreen;

    public bool firstDrag = true;

    public float MoveThreshold
    {
        get => moveThreshold;
        set => moveThreshold = MathF.Abs(value);
    }

    protected override void Start()
    {
        MoveThreshold = moveThreshold;
        base.Start();
        background?.SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        // A release outside the element reaches no pointer-up handler.
        if (Input.PointerReleased)
        {
            Release();
        }
    }

    protected override void BeginDrag(Vector2 position)
    {
        if (!firstDrag || background is null)
        {
            return;
        }

        background.AnchoredPosition = ScreenPointToAnchoredPosition(position);
        background.SceneObject.SetActive(true);
        firstDrag = false;
    }

    protected override void HandleInput(float magnitude, Vector2 normalised, Vector2 radius)
    {
        if (magnitude > moveThreshold && moveJoystickAroundScreen && background is not null)
        {
            var difference = normalised * (magnitude - moveThreshold) * radius;
            background.AnchoredPosition += difference;
        }

        base.HandleInput(magnitude, normalised, radius);
    }

    protected override void Release()
    {
        base.Release();
        firstDrag = true;
        background?.SceneObject.SetActive(false);
    }
}
