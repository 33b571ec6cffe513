using System.Collections;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Routines;
using StorageAndDelivery;
using Utilities;

namespace ResourceManipulation;

/// <summary>
/// A processing point: it eats a number of input items from its input storage (the inherited main storage) per
/// product, sends them to <see cref="whereToDispose"/>, runs its timer for one cycle and makes one product in
/// <see cref="storageOfNewResources"/>. Its speed pad picks the cycle time, its production pad the items per product.
/// </summary>
public class ResourcesTransformPoint : ResourceExtractionPoint
{
    public Resource? transformExample;

    public Resource? resultExample;

    public Storage? storageOfNewResources;

    public UpgradeTransformPointButton? speedUp;

    public UpgradeTransformPointButton? productionUp;

    public ResourceTransformPointValuesViewer? valuesViewer;

    /// <summary>Seconds of one cycle, by speed level.</summary>
    public List<float> timeToTransformLevels = [];

    /// <summary>Input items consumed per product, by production level.</summary>
    public List<int> productionLevels = [];

    public Storage? whereToDispose;

    public float sendDelay = 0.06f;

    public WorldUiTimerIndicator? timerIndicator;

    public RoutineHandle? transformResourceRoutine;

    private WaitForSeconds? sendWait;

    /// <summary>The product storage has free room.</summary>
    public bool CanAddNewResource => storageOfNewResources is not null && storageOfNewResources.Storager.MaxResourcesCanBeSend() > 0;

    public float SpeedValue => LevelValue(timeToTransformLevels, speedUp?.CurrentLevel ?? 0, nameof(timeToTransformLevels));

    public float NextSpeedValue => NextValue(timeToTransformLevels, speedUp?.CurrentLevel ?? 0);

    public int ProductionValue => LevelValue(productionLevels, productionUp?.CurrentLevel ?? 0, nameof(productionLevels));

    public int NextProductionValue => NextValue(productionLevels, productionUp?.CurrentLevel ?? 0);

    public override void Init(MiningUpgrades upgrades, Reference<int> maxResRef, int zoneID, int levelID)
    {
        base.Init(upgrades, maxResRef, zoneID, levelID);
        if (upgrades.saveData is { } save)
        {
            save.speedButtonData ??= new WorldUpgradeButtonData();
            save.workerButtonData ??= new WorldUpgradeButtonData();
            speedUp?.Init(save.speedButtonData, this);
            productionUp?.Init(save.workerButtonData, this);
        }

        transformResourceRoutine = RoutineUtils.Start(TransformResourceRoutine());
        whereToDispose?.Init(new Reference<int>(int.MaxValue));
        if (valuesViewer is not null && transformExample is not null && resultExample is not null)
        {
            valuesViewer.Init(this, transformExample, resultExample);
            valuesViewer.InitButtons(speedUp, productionUp);
        }

        RefreshSpeed();
        RefreshWorkers();
        if (storageOfNewResources?.TransmitterWagon is { } outgoing && resultExample is not null)
        {
            outgoing.resourceToStore = resultExample.type;
        }

        if (mainResourceStorage?.TransmitterWagon is { } incoming && transformExample is not null)
        {
            incoming.resourceToStore = transformExample.type;
        }

        timerIndicator?.Hide();
    }

    public override void DestroyEp()
    {
        base.DestroyEp();
        RoutineUtils.Stop(transformResourceRoutine);
        transformResourceRoutine = null;
    }

    public override float GetSpeedUpgradeCost(TypeOfResource type) => speedUp?.FullCostOfUpgrade(type) ?? 0f;

    public override float GetWorkerUpgradeCost(TypeOfResource type) => productionUp?.FullCostOfUpgrade(type) ?? 0f;

    public void RefreshSpeed() => valuesViewer?.RefreshSpeed(speedUp?.CurrentLevel ?? 0);

    public void RefreshWorkers() => valuesViewer?.RefreshWorkers(productionUp?.CurrentLevel ?? 0);

    /// <summary>Makes resting products enough to fill the product storage, so its growing pile makes no object during play; called once the storages are ready.</summary>
    public void PrewarmProducts()
    {
        if (resultExample is not null && storageOfNewResources is not null)
        {
            ItemPool.Prewarm(resultExample, storageOfNewResources.Storager.MaxCount, storageOfNewResources);
        }
    }

    /// <summary>Makes one product and puts it in the product storage at once.</summary>
    public void AddNewResourceInStorage()
    {
        if (resultExample is null || storageOfNewResources is null)
        {
            return;
        }

        var product = ItemPool.Take(resultExample);
        product.Transform.Position = storageOfNewResources.Transform.Position;
        product.ChangeOwnerImmediateTo(storageOfNewResources);
    }

    /// <summary>The entry of <paramref name="table"/> for <paramref name="level"/>, the last one past its end; 0 (with an error) for an empty table.</summary>
    private T LevelValue<T>(List<T> table, int level, string name)
        where T : struct
    {
        if (table.Count == 0)
        {
            Log.Error($"The processing point {Name} has an empty {name} table.", this);
            return default;
        }

        return table[Math.Clamp(level, 0, table.Count - 1)];
    }

    private static T NextValue<T>(List<T> table, int level)
        where T : struct
        => level + 1 >= 0 && level + 1 < table.Count ? table[level + 1] : default;

    private IEnumerator TransformResourceRoutine()
    {
        sendWait ??= new WaitForSeconds(sendDelay);
        while (true)
        {
            var remaining = ProductionValue;
            while (remaining > 0)
            {
                var input = mainResourceStorage is { resources.Count: > 0 } storage ? storage.resources.Last() : null;
                if (input is null || !CanAddNewResource || whereToDispose is null)
                {
                    yield return null;
                    continue;
                }

                mainResourceStorage!.RemoveResource(input);
                input.ChangeOwnerTo(whereToDispose, null);
                remaining--;
                yield return sendWait;
            }

            while (whereToDispose is not null && whereToDispose.Storager.InProcessCount > 0)
            {
                yield return null;
            }

            if (timerIndicator is not null)
            {
                yield return timerIndicator.DoByTime(SpeedValue);
            }
            else
            {
                yield return new WaitForSeconds(SpeedValue);
            }

            // Nothing is made while the product storage is full; the cycle starts again once it has room.
            while (!CanAddNewResource)
            {
                yield return null;
            }

            AddNewResourceInStorage();
        }
    }
}
