namespace ResourceManipulation;

/// <summary>The point's two pads and the prices they ask.</summary>
public partial class ResourceExtractionPoint
{
    /// <summary>Told by the upgrades after a speed purchase: the next payment starts from nothing.</summary>
    public virtual void UpSpeed()
    {
        speedData = null;
        RefreshSpeedButton();
    }

    /// <summary>Told by the upgrades after a worker purchase: the hive is topped up and the pads ask the next prices.</summary>
    public virtual void AddWorker()
    {
        if (miningUpgrades is not null)
        {
            workersHive?.SetWorkersCount(miningUpgrades.WorkersAmount);
        }

        workersData = null;
        RefreshWorkersButton();
        RefreshSpeedButton();
    }

    /// <summary>The price of the speed upgrade on its pad when paid in <paramref name="type"/> and the upgrade is possible; else 0.</summary>
    public virtual float GetSpeedUpgradeCost(TypeOfResource type)
        => speedData is not null && miningUpgrades is not null && type == speedData.howToPay && miningUpgrades.CanUpgradeSpeed ? speedData.requestAmount : 0f;

    /// <summary>The price of the next worker on its pad when paid in <paramref name="type"/> and a worker can be added; else 0.</summary>
    public virtual float GetWorkerUpgradeCost(TypeOfResource type)
        => workersData is not null && miningUpgrades is not null && type == workersData.howToPay && miningUpgrades.CanAddWorker ? workersData.requestAmount : 0f;

    protected void RefreshUpgrades()
    {
        if (workersHive is not null && miningUpgrades is not null)
        {
            workersHive.SetWorkersCount(miningUpgrades.WorkersAmount);
        }

        RefreshSpeedButton();
        RefreshWorkersButton();
    }

    private void RefreshWorkersButton()
    {
        if (workerUpButton is null || miningUpgrades is not { } upgrades)
        {
            return;
        }

        if (!upgrades.CanAddWorker)
        {
            workerUpButton.SceneObject.SetActive(false);
            return;
        }

        workerUpButton.SceneObject.SetActive(true);
        var cost = (int)MathF.Floor(upgrades.NewWorkerCost);
        if (workersData is not { requestAmount: not 0 })
        {
            workersData = new WorldUpgradeButtonData { whatToUpgrade = WhatToUpgrade.Worker, howToPay = TypeOfResource.Money, requestAmount = cost };
            if (upgrades.saveData is not null)
            {
                upgrades.saveData.workerButtonData = workersData;
            }
        }

        workersData.requestAmount = cost;
        workerUpButton.RefreshData(workersData, this);
    }

    private void RefreshSpeedButton()
    {
        if (speedUpButton is null || miningUpgrades is not { } upgrades)
        {
            return;
        }

        var cost = (int)MathF.Floor(upgrades.SpeedUpgradeCost);
        if (speedData is not { requestAmount: not 0 })
        {
            speedData = new WorldUpgradeButtonData { whatToUpgrade = WhatToUpgrade.WorkerSpeed, howToPay = TypeOfResource.Money, requestAmount = cost };
            if (upgrades.saveData is not null)
            {
                upgrades.saveData.speedButtonData = speedData;
            }
        }

        if (!upgrades.CanUpgradeSpeed)
        {
            speedUpButton.SceneObject.SetActive(false);
            return;
        }

        speedUpButton.SceneObject.SetActive(true);
        speedData.requestAmount = cost;
        speedUpButton.RefreshData(speedData, this);
    }
}
