using Hearthline.Engine.Scenes;

namespace DefaultNamespace.Refactoring.Items;

/// <summary>
/// Flies items from the player into the pads that ask for them. For now it moves nothing: there are no items or pads
/// yet, so <see cref="Init"/>, <see cref="CreateManager"/> and <see cref="DisposeManager"/> do nothing.
/// </summary>
public class ItemsTransmitter : Behaviour
{
    /// <summary>The creation step, which the game manager also runs at start-up so that the transmitter is ready before the first level. Does nothing yet.</summary>
    public void Init()
    {
    }

    /// <summary>Takes a transfer handler for the flights; called at every level load. Does nothing yet.</summary>
    public void CreateManager()
    {
    }

    /// <summary>Stops every flight and releases the transfer handler; called at every level change. Does nothing yet.</summary>
    public void DisposeManager()
    {
    }

    protected override void Awake() => Init();
}
