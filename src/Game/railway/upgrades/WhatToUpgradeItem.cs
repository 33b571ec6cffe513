using Hearthline.Engine.Scenes;

/// <summary>The visual an upgrade pad shows for one kind of upgrade.</summary>
[Serializable]
public class WhatToUpgradeItem
{
    public WhatToUpgrade whatToUpgrade;

    public SceneObject? visual;
}
