using Hearthline.Engine.Scenes;

/// <summary>The on-screen joystick that steers the player. For now it reads no touches, so <see cref="ResetInput"/> has nothing to reset.</summary>
public class Joystick : Behaviour
{
    /// <summary>Lets go of the joystick as if the finger were lifted; called on every application pause and resume. Does nothing yet.</summary>
    public void ResetInput()
    {
    }
}
