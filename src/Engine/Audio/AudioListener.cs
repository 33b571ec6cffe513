using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Audio;

/// <summary>
/// The ears of the scene, at its object's position. Sound is heard only while a listener is active and enabled:
/// switching its object off silences every source (they keep running), switching it on again lets them be heard.
/// </summary>
public sealed class AudioListener : Behaviour
{
    protected internal override void Awake() => AudioSystem.Current.AddListener(this);
}
