using Hearthline.Engine.Scenes;

namespace Detectors;

/// <summary>A zone that reacts to the player walking in. For now it detects nothing: trigger volumes are not wired to it yet.</summary>
public class PlayerDetector : Behaviour
{
}
