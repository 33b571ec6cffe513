using System.Numerics;
using Hearthline.Engine.Input;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

/// <summary>
/// Steers a joystick from the keyboard on a desktop: W, A, S, D and the arrow keys write its input as a drag would (the
/// hold time grows while a key is held), and letting go of the last key lets go of the joystick.
/// </summary>
public class JoystickKeys : Behaviour
{
    public Joystick? joystick;

    private bool steering;

    protected override void Update()
    {
        if (joystick is null)
        {
            return;
        }

        var direction = new Vector2(Axis(Key.D, Key.Right) - Axis(Key.A, Key.Left), Axis(Key.W, Key.Up) - Axis(Key.S, Key.Down));
        if (direction != Vector2.Zero)
        {
            steering = true;
            joystick.input = Vector2.Normalize(direction);
            joystick.accelerateTime += Time.DeltaTime;
        }
        else if (steering)
        {
            steering = false;
            joystick.ResetInput();
        }
    }

    private static float Axis(Key key, Key other) => Input.GetKey(key) || Input.GetKey(other) ? 1f : 0f;
}
