using System.Collections;
using System.Globalization;
using System.Text.Json;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using ResourceManipulation;
using StorageAndDelivery;
using Addons.Scripting.Scripting_Utilities;
using Utilities;

/// <summary>
/// The forge of a level: it draws wood and stone from its two storages into its mouth until its recipe is complete,
/// smelts them for <see cref="timeToProcess"/> seconds with a big fire and makes coal into the coal storage. What it
/// has received and not yet smelted is saved per <see cref="levelId"/>; items in flight and the smelting are not.
/// </summary>
public partial class Forge : Behaviour
{
    private const int IdleBurst = 2;
    private const int SmeltingBurst = 30;

    private static readonly Predicate<Resource> isWood = static r => r is not null && r.type == TypeOfResource.Wood;
    private static readonly Predicate<Resource> isStone = static r => r is not null && r.type == TypeOfResource.Stone;

    /// <summary>The forge's save id.</summary>
    public int levelId;

    /// <summary>The forge's mouth: wood and stone fly into it, and it keeps none of them.</summary>
    public SellingStorage? resourcesDestroyer;

    public ResourceOwner? stonesStorage;

    public ResourceOwner? woodStorage;

    public Storage? coalStorage;

    /// <summary>The recipe: wood and stone per cycle, and the coal it makes.</summary>
    public ResourcesAmount targetAmount = new() { wood = 2, stone = 1 };

    public float timeToProcess = 5f;

    public float sendDelay = 0.12f;

    /// <summary>The fire; the coal is made where it burns.</summary>
    public ParticleSystem? particle;

    public Resource? coal;

    public WorldLabel? woodAmountText;

    public WorldLabel? stoneAmountText;

    /// <summary>Wood and stone delivered and not yet smelted; saved.</summary>
    public ResourcesAmount currentValues = new();

    /// <summary>Wood and stone sent towards the mouth and not yet arrived.</summary>
    public ResourcesAmount expectedValues = new();

    private RoutineHandle? workRoutine;

    private Action? save;

    /// <summary>Raised whenever one of the forge's stone counts changes.</summary>
    public event Action? StonesAdded;

    /// <summary>Raised when a smelting cycle starts.</summary>
    public event Action? ProcessStarted;

    /// <summary>The settings-store key of the forge's delivered amounts.</summary>
    public string saveString => "forge_lvl" + levelId.ToString(CultureInfo.InvariantCulture);

    /// <summary>Readies the forge: counts what lands in its mouth, loads its stock and starts its work; called by the level at every level load.</summary>
    public void Init()
    {
        if (resourcesDestroyer is not null)
        {
            resourcesDestroyer.ResourceAdded += item =>
            {
                ChangeValues(item, currentValues, 1);
                currentValues.UpdateMsg();
            };
            resourcesDestroyer.Storager.engaged.RemovedElement += item => ChangeValues(item, expectedValues, -1);
        }

        save ??= SaveCurrentAmount;
        GameManager.SaveTrigger += save;
        LoadCurrentAmount();
        currentValues.InitUiItems(woodAmountText, stoneAmountText, targetAmount).UpdateMsg();
        if (coal is not null && coalStorage is not null)
        {
            // Coal piles up from items made now, so the growing pile makes no object during play.
            ItemPool.Prewarm(coal, coalStorage.Storager.MaxCount, coalStorage);
        }

        RoutineUtils.Stop(workRoutine);
        workRoutine = RoutineUtils.Start(ForgeWorkRoutine());
    }

    public bool WoodEnough() => currentValues.wood + expectedValues.wood >= targetAmount.wood;

    public bool StoneEnough() => currentValues.stone + expectedValues.stone >= targetAmount.stone;

    /// <summary>Adds <paramref name="value"/> to the record's count of the item's type (wood or stone; others are ignored).</summary>
    public void ChangeValues(Resource? item, ResourcesAmount record, int value)
    {
        switch (item?.type)
        {
            case TypeOfResource.Stone:
                record.stone += value;
                StonesAdded?.Invoke();
                break;
            case TypeOfResource.Wood:
                record.wood += value;
                break;
        }
    }

    /// <summary>The fire's first burst: big while smelting, small otherwise.</summary>
    public void ShowParticle(bool smelting)
    {
        if (particle is not null && particle.Emission.BurstCount > 0)
        {
            particle.Emission.SetBurst(0, particle.Emission.GetBurst(0) with { Count = smelting ? SmeltingBurst : IdleBurst });
        }
    }

    /// <summary>Reads the stored record; a missing one starts empty, and one that does not read is reported and replaced by an empty one.</summary>
    public void LoadCurrentAmount()
    {
        try
        {
            currentValues = SaveUtils.Load<ResourcesAmount>(saveString) ?? new ResourcesAmount();
        }
        catch (Exception e) when (e is JsonException or InvalidCastException or NotSupportedException)
        {
            Log.Error($"The stored forge record '{saveString}' does not read ({e.Message}); the forge starts empty.", this);
            currentValues = new ResourcesAmount();
        }
    }

    public void SaveCurrentAmount() => SaveUtils.Save(saveString, currentValues);

    protected override void OnDestroy()
    {
        if (save is not null)
        {
            GameManager.SaveTrigger -= save;
        }

        RoutineUtils.Stop(workRoutine);
    }

    private bool CoalHasRoom => coalStorage is not null && coalStorage.Storager.MaxResourcesCanBeSend() > 0;

    private bool ItemsInFlight => resourcesDestroyer is not null && resourcesDestroyer.Storager.InProcessCount > 0;

    private IEnumerator ForgeWorkRoutine()
    {
        var step = new WaitForSeconds(sendDelay);
        var smelt = new WaitForSeconds(timeToProcess);
        ShowParticle(false);
        while (!SceneObject.ActiveInHierarchy)
        {
            yield return step;
        }

        while (true)
        {
            while (!CoalHasRoom || !SceneObject.ActiveInHierarchy)
            {
                yield return step;
            }

            while (ItemsInFlight || !WoodEnough() || !StoneEnough())
            {
                LoadResources();
                yield return step;
            }

            while (expectedValues.wood > 0 || expectedValues.stone > 0)
            {
                yield return step;
            }

            ShowParticle(true);
            ProcessStarted?.Invoke();
            yield return smelt;
            ShowParticle(false);
            currentValues.DecreaseBy(targetAmount).UpdateMsg();
            MakeCoal();
        }
    }

    /// <summary>One loading step: a wood and a stone towards the mouth, each while the recipe still lacks it.</summary>
    private void LoadResources()
    {
        if (!WoodEnough())
        {
            SendTowardsMouth(woodStorage, TypeOfResource.Wood, expectedValues);
        }

        if (!StoneEnough())
        {
            SendTowardsMouth(stonesStorage, TypeOfResource.Stone, expectedValues);
        }
    }

    private void SendTowardsMouth(ResourceOwner? from, TypeOfResource type, ResourcesAmount expected)
    {
        if (from is null || resourcesDestroyer is null)
        {
            return;
        }

        var item = from.resources.DBGCollection.FindLast(type == TypeOfResource.Wood ? isWood : isStone);
        if (item is null)
        {
            return;
        }

        if (type == TypeOfResource.Wood)
        {
            expected.wood++;
        }
        else
        {
            expected.stone++;
        }

        from.ReplaceToOtherStorager(item, resourcesDestroyer);
    }

    private void MakeCoal()
    {
        if (coal is null || coalStorage is null)
        {
            return;
        }

        var at = particle?.Transform.Position ?? Transform.Position;
        for (var i = 0; i < targetAmount.resultCoal; i++)
        {
            var item = ItemPool.Take(coal);
            item.Transform.Position = at;
            item.ChangeOwnerTo(coalStorage, null);
        }
    }
}
