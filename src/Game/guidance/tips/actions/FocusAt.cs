using System.Collections;
using Hearthline.Engine.Scenes;

namespace TipsController;

/// <summary>Shows the player a place: the player is held still while the camera goes to <see cref="focusTarget"/>, looks and comes back.</summary>
[Serializable]
public class FocusAt : DoOnStage
{
    public Transform? focusTarget;

    /// <summary>Seconds the camera stays on the target.</summary>
    public float focusTime = 0.4f;

    public override IEnumerator DoAction() => Focus();

    /// <summary>The focus on <see cref="focusTarget"/>, the player locked for its whole length; a focus cut short is undone by <see cref="DoOnStageData.ReleaseFocus"/>.</summary>
    protected IEnumerator Focus()
    {
        data.SetInputLocked(true);
        yield return data.FocusCameraAt(focusTarget, focusTime);
        data.SetInputLocked(false);
    }
}
