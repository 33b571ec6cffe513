using System.Collections;
using Hearthline.Engine.Scenes;

/// <summary>The first goal: move. The message alone, with the animated hint over the joystick, until the joystick is pushed.</summary>
public class HowToMoveStage : TutorStage
{
    /// <summary>The joystick watched; the first one in the scene when not set.</summary>
    public Joystick? joystick;

    /// <summary>The animated hint over the joystick, shown while the stage runs.</summary>
    public SceneObject? joystickAnimatedTip;

    public override IEnumerator StageStart(TutorQuestView tutorView)
    {
        joystick ??= SceneObject.FindFirst<Joystick>();
        joystickAnimatedTip?.SetActive(true);
        tutorView.OnNewStage(questMessage, false, Reward);
        yield return WaitJoystickInput();
        joystickAnimatedTip?.SetActive(false);
    }

    private IEnumerator WaitJoystickInput()
    {
        while (joystick is null || joystick.Direction.LengthSquared() < 1e-10f)
        {
            yield return null;
        }
    }
}
