using Hearthline.Engine.Scenes;

/// <summary>A level's market building: a placeholder with no behaviour of its own.</summary>
public class SellResourcesBuilding : Behaviour
{
}
