using Railway;
using Hearthline.Engine.Scenes;

/// <summary>A cargo boat's instruction: sail to <see cref="worldPosition"/>, then load from or unload into the storage.</summary>
[Serializable]
public class CargoAction : Wagon.TrainBehaviour.WagonAction
{
    public Transform? worldPosition;
}
