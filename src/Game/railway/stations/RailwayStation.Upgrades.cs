using System.Numerics;
using System.Text.Json;
using Hearthline.Engine.Scenes;

namespace Railway;

public partial class RailwayStation
{
    /// <summary>Brings visibility, train, wagons and the pad up to date: a shown station with a built road and a next level offers it on its pad.</summary>
    public void RefreshButtonData()
    {
        var handed = false;
        if (stopReasons.AnyReasonExist || (extractionPoint is not null && !extractionPoint.SceneObject.ActiveSelf))
        {
            SceneObject.SetActive(false);
        }
        else
        {
            SceneObject.SetActive(true);
            ApplyUpgrades();
            if (CanBeUpgraded && IsRoadBuilt && railwayData is not null)
            {
                var record = railwayData.upgradeButtonData ??= new WorldUpgradeButtonData { alreadySentAmount = 0 };
                record.requestAmount = (int)MathF.Floor(upgrades!.UpgradeCost);
                record.whatToUpgrade = TrainLevel == 0 ? WhatToUpgrade.Train : WhatToUpgrade.Wagon;
                record.howToPay = TypeOfResource.Money;
                if (upgradeButton is not null)
                {
                    upgradeButton.RefreshData(record, this);
                    handed = true;
                }
            }
        }

        upgradeButton?.SceneObject.SetActive(handed);
    }

    /// <summary>Raises the train level by one; without a pad the price is taken from the money here, and false (nothing changed) when it does not suffice.</summary>
    public bool TryToUpgradeStation()
    {
        if (upgrades is null || !upgrades.CanBeUpgraded)
        {
            return false;
        }

        if (upgradeButton is null && GlobalMoneyCounter.Instance?.TryToDecreaseMoney(upgrades.UpgradeCost) != true)
        {
            return false;
        }

        upgrades.IncLevel();
        if (TrainLevel == 1)
        {
            PlayerSounds.Instance?.TrainHornPlay(TrainSpawnPosition);
        }

        ApplyUpgrades();
        if (railwayData is not null)
        {
            // The next level's payment starts from zero.
            railwayData.upgradeButtonData = null;
        }

        RefreshButtonData();
        return true;
    }

    public void ApplyUpgrades()
    {
        TryToAddTrain();
        TryToAddWagons();
    }

    /// <summary>From the first level on, creates the train once at the spawn point, on the road at the saved distance, and starts it.</summary>
    public void TryToAddTrain()
    {
        if (TrainLevel <= 0 || train is not null || upgrades is null || road is null)
        {
            return;
        }

        var template = TrainTemplate ?? throw new InvalidOperationException($"The station '{Name}' has no train template.");
        train = EngineObject.Instantiate(template, TrainSpawnPosition, Quaternion.Identity, Transform.Parent);
        road.AttachTrain(train, outRoad ?? road, railwayData?.globalDistance ?? 0f);
        train.TrainInit(upgrades, extractionPoint?.ResourceExample, trainBehaviour, info);
        train.StartMoving();
    }

    /// <summary>Couples the wagons of the current level; wagons are only ever added.</summary>
    public void TryToAddWagons()
    {
        if (TrainLevel > 0 && upgrades is not null)
        {
            train?.SetWagonsCount(upgrades.WagonsCount, 0);
        }
    }

    /// <summary>The record to save: built segments, level, the train's place and cargo, and what was paid at both pads; a fresh record once the level winds down.</summary>
    public RailwayUpgrades.RailwayData GetSaveData()
    {
        var data = new RailwayUpgrades.RailwayData();
        if (!loadable)
        {
            return data;
        }

        data.currentRoadSegments = road?.CurrentSegments ?? railwayData?.currentRoadSegments ?? data.currentRoadSegments;
        data.currentRailwayLevel = upgrades?.Level ?? railwayData?.currentRailwayLevel ?? 0;
        if (train is not null)
        {
            data.resourceCount = train.ResourceCount;
            data.globalDistance = train.GlobalDistance;
            data.specials = JsonSerializer.Serialize(train.GetResourcesList().ConvertAll(static t => (int)t));
        }

        data.savedResourcesAmount = road?.BuildRoadWidget?.SavedResourcesAmount ?? 0;
        data.upgradeButtonData = railwayData?.upgradeButtonData;
        return data;
    }

    /// <summary>The price of the next level when paid in Money; 0 for any other type or at the last level.</summary>
    public float GetUpgradeCost(TypeOfResource type)
        => type == TypeOfResource.Money && CanBeUpgraded ? upgrades!.UpgradeCost : 0f;
}
