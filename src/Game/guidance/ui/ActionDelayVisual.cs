using System.Collections;
using Hearthline.Engine.Animation;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

/// <summary>The view of a delayed action; its routine only waits a frame, whatever it is given.</summary>
public class ActionDelayVisual : Behaviour
{
    public Animator? _animator;

    public Image? _icon;

    [NonSerialized]
    public RoutineHandle? _currentAction;

    public IEnumerator StartAnimation(float time, Action? subscriber)
    {
        yield return null;
    }
}
