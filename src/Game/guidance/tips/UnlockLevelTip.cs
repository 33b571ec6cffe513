using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;

namespace TipsController;

/// <summary>
/// A tip that shows and hides itself as other objects are enabled and disabled. It follows a watched object from that
/// object's first <see cref="BehaviourEvents.Init"/> on, which it makes at its own first frame, so it takes the matching
/// visibility at once.
/// </summary>
public class UnlockLevelTip : Behaviour
{
    public BehaviourEvents? showOnEnabled;

    public BehaviourEvents? hideOnEnabled;

    public BehaviourEvents? hideOnDisabled;

    public BehaviourEvents? showOnDisabled;

    public void Enable() => SceneObject.SetActive(true);

    public void Disable() => SceneObject.SetActive(false);

    protected override void Awake()
    {
        if (showOnEnabled is { } a)
        {
            a.Initialized += () => a.Enabled += Enable;
        }

        if (hideOnEnabled is { } b)
        {
            b.Initialized += () => b.Enabled += DisableLinked;
        }

        if (hideOnDisabled is { } c)
        {
            c.Initialized += () => c.Disabled += Disable;
        }

        if (showOnDisabled is { } d)
        {
            d.Initialized += () => d.Disabled += Enable;
        }
    }

    protected override void Start()
    {
        showOnEnabled?.Init();
        hideOnEnabled?.Init();
        hideOnDisabled?.Init();
        showOnDisabled?.Init();
    }

    private void DisableLinked()
    {
        Log.Info("link");
        Disable();
    }
}
