using Hearthline.Engine.Scenes;

/// <summary>
/// Relays its enabling and disabling as events, and tells once, at <see cref="Init"/>, which of the two holds. The event
/// <see cref="Enabled"/> hides the behaviour's flag of that name; read or set the flag through <see cref="Behaviour"/>.
/// </summary>
public class BehaviourEvents : Behaviour
{
    public bool initialized;

    /// <summary>Raised whenever the behaviour is enabled.</summary>
    public new event Action? Enabled;

    /// <summary>Raised whenever the behaviour is disabled.</summary>
    public event Action? Disabled;

    /// <summary>Raised by the first <see cref="Init"/>.</summary>
    public event Action? Initialized;

    /// <summary>
    /// Only the first time: raises <see cref="Initialized"/>, then <see cref="Enabled"/> when the object is active in the
    /// hierarchy, else <see cref="Disabled"/>; listeners that subscribe late thus learn the state once.
    /// </summary>
    public void Init()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        Initialized?.Invoke();
        if (SceneObject.ActiveInHierarchy)
        {
            Enabled?.Invoke();
        }
        else
        {
            Disabled?.Invoke();
        }
    }

    protected override void OnEnable() => Enabled?.Invoke();

    protected override void OnDisable() => Disabled?.Invoke();
}
