using Hearthline.Engine.Scenes;

/// <summary>One model a tool can show and the item type of the sources it is for.</summary>
[Serializable]
public struct WeaponVariant
{
    public TypeOfResource TypeOfResource;

    /// <summary>The model, shown or hidden.</summary>
    public Transform? model;
}
