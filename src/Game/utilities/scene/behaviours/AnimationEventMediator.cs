using Hearthline.Engine.Scenes;

namespace Utilities;

/// <summary>Turns the animation events of its object's clips that call <c>OnEvent</c> into an event that code can subscribe to.</summary>
public class AnimationEventMediator : Behaviour
{
    /// <summary>Raised with the text the animation event carries.</summary>
    public event Action<string>? EventCalled;

    /// <summary>Called by the animator for an animation event naming this method.</summary>
    private void OnEvent(string eventName) => EventCalled?.Invoke(eventName);
}
