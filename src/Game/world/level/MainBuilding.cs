using Hearthline.Engine.Scenes;

/// <summary>A level's main building: a placeholder with no behaviour of its own.</summary>
public class MainBuilding : Behaviour
{
}
