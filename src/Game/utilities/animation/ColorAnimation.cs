using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;

namespace Utilities.AlphaAnimation;

/// <summary>
/// Fades and recolours everything drawable under a component (each drawable through its <see cref="Renderable"/> adapter),
/// on the one <see cref="AlphaAnimation.ColorAnimationHandler"/>. Unless a form says otherwise, an animation takes the target's
/// children too, leaves the target alive, starts at once and runs linearly.
/// </summary>
public static class ColorAnimation
{
    private static ColorAnimationHandler? colorAnimationHandler;

    static ColorAnimation() => EngineRuntime.RegisterReset(static () => colorAnimationHandler = null);

    /// <summary>The handler: the kept one while it lives, else the first in the loaded scenes, else a new one on an object of its own.</summary>
    public static ColorAnimationHandler ColorAnimationHandler
    {
        get
        {
            if (!EngineObject.IsAlive(colorAnimationHandler))
            {
                colorAnimationHandler = SceneObject.FindFirst<ColorAnimationHandler>() ?? new SceneObject().AddComponent<ColorAnimationHandler>();
            }

            return colorAnimationHandler;
        }
    }

    /// <summary>Sets the alpha at once; ends in the next frame.</summary>
    public static RoutineHandle AnimateAlpha<T>(T target, float destinationAlpha, Action? postExecuteAction)
        where T : Component
        => ColorAnimationHandler.AnimateAlpha(target, destinationAlpha, 0f, true, false, 0f, null, postExecuteAction);

    public static RoutineHandle AnimateAlpha<T>(T target, float destinationAlpha, float duration, Action? postExecuteAction)
        where T : Component
        => ColorAnimationHandler.AnimateAlpha(target, destinationAlpha, duration, true, false, 0f, null, postExecuteAction);

    /// <summary>Fades along <paramref name="curve"/>, read at the part of the duration passed.</summary>
    public static RoutineHandle AnimateAlpha<T>(T target, float destinationAlpha, float duration, AnimationCurve? curve, Action? postExecuteAction)
        where T : Component
        => ColorAnimationHandler.AnimateAlpha(target, destinationAlpha, duration, true, false, 0f, curve, postExecuteAction);

    /// <summary>Without <paramref name="animateChildren"/>, fades only the adapter on the target's own object.</summary>
    public static RoutineHandle AnimateAlpha<T>(T target, float destinationAlpha, float duration, bool animateChildren, Action? postExecuteAction)
        where T : Component
        => ColorAnimationHandler.AnimateAlpha(target, destinationAlpha, duration, animateChildren, false, 0f, null, postExecuteAction);

    /// <summary>Starts after <paramref name="initialDelay"/> seconds.</summary>
    public static RoutineHandle AnimateAlpha<T>(T target, float destinationAlpha, float duration, float initialDelay, Action? postExecuteAction)
        where T : Component
        => ColorAnimationHandler.AnimateAlpha(target, destinationAlpha, duration, true, false, initialDelay, null, postExecuteAction);

    /// <summary>With <paramref name="destroy"/>, destroys the target's object when the fade has run its course.</summary>
    public static RoutineHandle AnimateAlpha<T>(T target, float destinationAlpha, float duration, bool destroy, float initialDelay, Action? postExecuteAction)
        where T : Component
        => ColorAnimationHandler.AnimateAlpha(target, destinationAlpha, duration, true, destroy, initialDelay, null, postExecuteAction);

    /// <summary>Sets the colour at once, keeping each alpha.</summary>
    public static RoutineHandle AnimateColor<T>(T target, Color targetColor)
        where T : Component
        => ColorAnimationHandler.AnimateColor(target, targetColor, 0f, true, false, 0f, null);

    public static RoutineHandle AnimateColor<T>(T target, Color targetColor, float duration, Action? postExecuteAction)
        where T : Component
        => ColorAnimationHandler.AnimateColor(target, targetColor, duration, true, false, 0f, postExecuteAction);

    public static RoutineHandle AnimateColor<T>(T target, Color targetColor, float duration, bool animateChildren, Action? postExecuteAction)
        where T : Component
        => ColorAnimationHandler.AnimateColor(target, targetColor, duration, animateChildren, false, 0f, postExecuteAction);

    public static RoutineHandle AnimateColor<T>(T target, Color targetColor, float duration, float initialDelay, Action? postExecuteAction)
        where T : Component
        => ColorAnimationHandler.AnimateColor(target, targetColor, duration, true, false, initialDelay, postExecuteAction);

    /// <summary>Stops the running fade of <paramref name="target"/> where it is, without its callback.</summary>
    public static void StopAllAlphaAnimations(Component target) => ColorAnimationHandler.StopAlphaAnimations(target);

    /// <summary>Stops the running recolouring of <paramref name="target"/> where it is, without its callback.</summary>
    public static void StopAllColorAnimations(Component target) => ColorAnimationHandler.StopColorAnimations(target);
}
