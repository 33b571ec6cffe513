using Hearthline.Engine.Scenes;

/// <summary>The forge of a level. For now it does nothing at a level load: its levels and crafting come with the processing points.</summary>
public class Forge : Behaviour
{
    /// <summary>Readies the forge; called by the level at every level load.</summary>
    public void Init()
    {
    }
}
