using Hearthline.Engine.Scenes;

/// <summary>
/// Points at the tool the player needs with an outline pulse. For now it pulses nothing: <see cref="Init"/>,
/// <see cref="PingAxe"/> and <see cref="PingPickaxe"/> do nothing, and the player carries none unless a scene wires one.
/// </summary>
public class PlayerWeaponPing : Behaviour
{
    /// <summary>Takes the objects of the axe and the pickaxe models; called by the player's initialisation. Does nothing yet.</summary>
    public void Init(SceneObject? axe, SceneObject? pickaxe)
    {
    }

    /// <summary>Pulses the axe; called when a tree needed a better axe. Does nothing yet.</summary>
    public void PingAxe()
    {
    }

    /// <summary>Pulses the pickaxe; called when a rock needed a better pickaxe. Does nothing yet.</summary>
    public void PingPickaxe()
    {
    }
}
