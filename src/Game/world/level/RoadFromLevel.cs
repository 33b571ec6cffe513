using Hearthline.Engine.Scenes;

namespace Level;

/// <summary>
/// The exit road of a level, whose train carries the player to the next one. For now it has no stages and no train,
/// so it keeps nothing and never raises its events.
/// </summary>
public class RoadFromLevel : Behaviour
{
#pragma warning disable CS0067 // Raised by the exit train, which does not exist yet; the level already listens.
    /// <summary>The train has carried the player away.</summary>
    public event Action? MovedFromLevel;

    /// <summary>The player has sat down in the train.</summary>
    public event Action? OnPassengerIn;
#pragma warning restore CS0067

    /// <summary>Loads the road's stage for the absolute level; the second number is not used. There is no stage yet.</summary>
    public void Init(int levelId, int unused = 0)
    {
    }

    /// <summary>Saves the road's stage; there is none yet.</summary>
    public void SaveData()
    {
    }

    /// <summary>Deletes the road's saved stage when the level is passed; there is none yet.</summary>
    public void DestroyOnPassed()
    {
    }
}
