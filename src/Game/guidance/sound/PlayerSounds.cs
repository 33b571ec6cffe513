using Hearthline.Engine.Scenes;

/// <summary>
/// The sound hub: the player's steps and tool hits. The engine has no audio yet, so it plays nothing:
/// <see cref="ControlZones"/> and <see cref="Stop"/> do nothing.
/// </summary>
public class PlayerSounds : Behaviour
{
    /// <summary>Follows the player through a freshly loaded level's sound zones; called at every level load. Does nothing yet.</summary>
    public void ControlZones(List<SoundsZone> zones, PlayerController target)
    {
    }

    /// <summary>Silences every sound; called at every level change. Does nothing yet.</summary>
    public void Stop()
    {
    }
}
