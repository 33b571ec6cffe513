using Hearthline.Engine.Physics;
using ResourceManipulation;
using Settings;

/// <summary>
/// The character the player steers: an item owner whose storager is its carried stack. For now it is a body that stands
/// where the game manager puts it (the level's spawn point): it reads no input, carries no items and saves nothing, so
/// <see cref="Init"/>, <see cref="SaveValues"/> and <see cref="DisposeItemsInHands"/> do nothing; zones read whether it runs.
/// </summary>
public class PlayerController : ResourceOwner
{
    /// <summary>The input that steers the player.</summary>
    public Joystick? joystick;

    /// <summary>The character's body.</summary>
    public Rigidbody? rb;

    public Joystick? Joystick => joystick;

    /// <summary>True in the physics steps in which the player moved; zones hold back an arrival while it is set.</summary>
    public bool IsRunning { get; set; }

    /// <summary>Readies the player with its upgrades, item templates, loader and sounds; called once, after the first level was loaded. Does nothing yet.</summary>
    public void Init(PlayerUpgrades upgrades, ResourcesInfo info, UpgradesModel loader, PlayerSounds sounds)
    {
    }

    /// <summary>Saves the player's position and carried items; called by every game save. Does nothing yet.</summary>
    public void SaveValues(UpgradesModel loader)
    {
    }

    /// <summary>Lets go of every carried item; called at every level change. Does nothing yet.</summary>
    public void DisposeItemsInHands()
    {
    }
}
