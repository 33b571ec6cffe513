using Hearthline.Engine.Assets;

namespace Settings;

/// <summary>The item templates and icons of every item type. For now it holds none: the game manager only hands it on to the player and the upgrades model.</summary>
public class ResourcesInfo : DataAsset
{
}
