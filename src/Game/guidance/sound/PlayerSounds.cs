using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

/// <summary>
/// The sound hub: the player's steps, tool hits and one-shot cues. The engine has no audio yet, so it plays nothing:
/// <see cref="ControlZones"/>, <see cref="Stop"/>, <see cref="PlayItemStashed"/> and the player's tool hits do nothing.
/// <see cref="Instance"/> is the hub once one is made.
/// </summary>
public class PlayerSounds : Behaviour
{
    private static PlayerSounds? instance;

    static PlayerSounds() => EngineRuntime.RegisterReset(static () => instance = null);

    /// <summary>The hub, set when it is created.</summary>
    public static PlayerSounds? Instance => instance;

    /// <summary>Follows the player through a freshly loaded level's sound zones; called at every level load. Does nothing yet.</summary>
    public void ControlZones(List<SoundsZone> zones, PlayerController target)
    {
    }

    /// <summary>Silences every sound; called at every level change. Does nothing yet.</summary>
    public void Stop()
    {
    }

    /// <summary>The tick of an item banked at a seller, at <paramref name="transformPosition"/>. Plays nothing yet.</summary>
    public void PlayItemStashed(Vector3 transformPosition)
    {
    }

    /// <summary>The player's axe hit; called when the player's tool touches a tree. Plays nothing yet.</summary>
    public void PlayerAxePlay(Vector3 position)
    {
    }

    /// <summary>The player's pickaxe hit; called when the player's tool touches a rock. Plays nothing yet.</summary>
    public void PlayerPickaxePlay(Vector3 position)
    {
    }

    protected override void Awake() => instance = this;
}
