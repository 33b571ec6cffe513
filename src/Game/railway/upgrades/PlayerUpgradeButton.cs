using Hearthline.Engine.Scenes;

/// <summary>A pad in a level that sells the player an upgrade. For now it sells nothing: levels list it only so the upgrades model can be handed the level's pads.</summary>
public class PlayerUpgradeButton : Behaviour
{
}
