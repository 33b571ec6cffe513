using Hearthline.Content.Building;
using Hearthline.Engine.Assets;

namespace Hearthline.Content.Assets;

/// <summary>
/// The upgrade ladders of the upgrades model: the player's, the mines' (workers, their strength and what the next of
/// each costs) and the railway's (a train, then wagons and speed). A mine or a station scales the costs by its own factor.
/// </summary>
public static class UpgradeTables
{
    public const string MiningUpgradesName = "Mining Upgrades";
    public const string RailwayUpgradesName = "Railway Upgrades";

    /// <summary>Fills the model's tables and the balance of the economy that reads them, replacing what they held, and checks them.</summary>
    public static void Fill(UpgradesModel model, GlobalBalancer balancer)
    {
        PlayerUpgradeTables.Fill(model.playerUpgrades);
        model.anyMiningUpgrades = DataAsset.Create<MiningUpgrades>(MiningUpgradesName, static m =>
        {
            m.maxResourcesCanBeStored = 60;
            m.miningLevels =
            [
                Mine(workers: 0, damage: 0f, workerCost: 0f, speedCost: 0f),
                Mine(workers: 1, damage: 5f, workerCost: 100f, speedCost: 250f),
                Mine(workers: 2, damage: 7f, workerCost: 250f, speedCost: 500f),
                Mine(workers: 3, damage: 10f, workerCost: 500f, speedCost: 900f),
                Mine(workers: 4, damage: 14f, workerCost: 900f, speedCost: 1500f),
            ];
        });
        model.railwayUpgrades = DataAsset.Create<RailwayUpgrades>(RailwayUpgradesName, static r => r.levels =
        [
            Train(wagons: 0, speed: 0f, cost: 0f),
            Train(wagons: 1, speed: 6f, cost: 125f),
            Train(wagons: 2, speed: 6f, cost: 300f),
            Train(wagons: 2, speed: 8f, cost: 500f),
            Train(wagons: 3, speed: 8f, cost: 900f),
            Train(wagons: 4, speed: 10f, cost: 1500f),
        ]);
        Validate(model);
        Balance(balancer, model);
    }

    /// <summary>What each item type is worth, and the reference values of the designer's balance check.</summary>
    private static void Balance(GlobalBalancer balancer, UpgradesModel model)
    {
        balancer.upgradesModel = model;
        balancer.costs =
        [
            Worth(TypeOfResource.Wood, 1), Worth(TypeOfResource.Stone, 2), Worth(TypeOfResource.Coal, 3), Worth(TypeOfResource.WoodPlank, 4),
            Worth(TypeOfResource.Copper, 5), Worth(TypeOfResource.StoneBlock, 6), Worth(TypeOfResource.Silver, 10), Worth(TypeOfResource.Gold, 20),
        ];
        balancer.resourcesFlightTime = 0.5f;
        balancer.trainSpeed = new System.Numerics.Vector2(6f, 10f);
        balancer.workersAmount = new Hearthline.Engine.Mathematics.Vector2Int(1, 4);
        balancer.workersSpeed = new System.Numerics.Vector2(0.5f, 1.5f);
        balancer.itemsInWagon = 5;
        balancer.itemSendDelay = 0.12f;
    }

    private static GlobalBalancer.ResourceCost Worth(TypeOfResource type, int cost) => new() { type = type, cost = cost };

    /// <summary>Checks that every ladder has its levels, with the player's tables one level each at least and a train level after the station's bare one.</summary>
    public static void Validate(UpgradesModel model)
    {
        var player = model.playerUpgrades;
        const string asset = "Player upgrades";
        ContentCheck.That(player.moveSpeedLevels.Count > 0 && player.moveSpeedLevels.TrueForAll(static s => s > 0f), asset, "its speed table is empty or holds a speed that is not positive");
        ContentCheck.That(player.stackCapacityLevels.Count > 0 && player.axeTiers.Count > 0 && player.pickaxeTiers.Count > 0, asset, "a tier table is empty");
        ContentCheck.That(player.damageLevels.Count > 0, asset, "its damage table is empty");
        ContentCheck.Set(model.anyMiningUpgrades, MiningUpgradesName, "the asset");
        ContentCheck.That(model.anyMiningUpgrades.miningLevels.Count > 1, MiningUpgradesName, "it has no level after the first");
        ContentCheck.Set(model.railwayUpgrades, RailwayUpgradesName, "the asset");
        ContentCheck.That(model.railwayUpgrades.levels.Count > 1, RailwayUpgradesName, "it has no train level after the bare station");
    }

    private static MiningLevel Mine(int workers, float damage, float workerCost, float speedCost)
        => new() { workersAmount = workers, workerDamage = damage, workerCost = workerCost, speedUpgradeCost = speedCost };

    private static RailwayUpgrades.TrainLevels Train(int wagons, float speed, float cost)
        => new() { wagonsCount = wagons, moveSpeed = speed, cost = cost };
}
