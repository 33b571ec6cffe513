using Hearthline.Engine.Scenes;

/// <summary>The scene's link from the upgrade pads to the upgrades model; the game manager hands it the model at start-up.</summary>
public class WorldUpgradesController : Behaviour
{
    /// <summary>The upgrades model, set by the game manager at start-up.</summary>
    public UpgradesModel? model;

    public void LinkUpgradesModel(UpgradesModel upgradesModel) => model = upgradesModel;
}
