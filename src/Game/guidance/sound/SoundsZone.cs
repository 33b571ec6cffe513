using Hearthline.Engine.Scenes;

/// <summary>An area of a level with its own step sound. For now it plays nothing: levels list it only so the sound hub can be handed the level's zones.</summary>
public class SoundsZone : Behaviour
{
}
