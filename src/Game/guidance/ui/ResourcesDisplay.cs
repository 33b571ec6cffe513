using Hearthline.Engine.Scenes;
using ResourceManipulation;
using Settings;
using StorageAndDelivery;

/// <summary>
/// The head-up item counters: a row per item kind that has an icon (never money), in the kinds' order, each showing
/// the item bank's count. Rows follow the bank, and a kind the watched owner first receives gets its row then.
/// </summary>
public class ResourcesDisplay : Behaviour
{
    private static readonly TypeOfResource[] Kinds = Enum.GetValues<TypeOfResource>();

    public List<ItemsCounterItem> items = [];

    /// <summary>The template of new rows (kept inactive; a row shows once its count is above 0).</summary>
    public ItemsCounterItem? itemTemplate;

    /// <summary>The owner whose item list is watched for kinds without a row yet.</summary>
    public ResourceOwner? targetResourceOwner;

    public ResourcesInfo? resourcesInfo;

    public UiParticle? uiParticleTemplate;

    public float particleLifetime;

    /// <summary>Watches the owner, shows the rows there are, makes the missing ones, then follows the bank.</summary>
    public void Init()
    {
        if (targetResourceOwner is not null)
        {
            targetResourceOwner.resources.AddedElement += ResourcesCountChangedBridge;
            targetResourceOwner.resources.RemovedElement += ResourcesCountChangedBridge;
        }

        ResourcesCountChanged();
        GenerateItems();
        UpdateItems();
        GlobalItemsCounter.ResourcesCountChanged += ResourcesCountChanged;
        foreach (var item in items)
        {
            item.Init(item.TypeOfResource);
        }
    }

    /// <summary>Adds, in the kinds' order, a row for every kind with an icon that has none yet; money never gets one.</summary>
    public void GenerateItems()
    {
        if (itemTemplate is null || resourcesInfo is null)
        {
            return;
        }

        foreach (var kind in Kinds)
        {
            if (kind == TypeOfResource.Money || HasRow(kind) || !resourcesInfo.ItemExist(kind))
            {
                continue;
            }

            var row = Instantiate(itemTemplate, Transform);
            row.Init(kind);
            items.Add(row);
        }
    }

    public void UpdateItems()
    {
        foreach (var item in items)
        {
            item.Init(item.TypeOfResource);
        }
    }

    /// <summary>Every row shows the item bank's count of its kind.</summary>
    public void ResourcesCountChanged()
    {
        foreach (var item in items)
        {
            item.Value = GlobalItemsCounter.CountOf(item.TypeOfResource);
        }
    }

    /// <summary>The watched owner got or lost an item: a kind without a row gets one, then every row is shown again.</summary>
    public void ResourcesCountChangedBridge(Resource resource)
    {
        if (!HasRow(resource.type))
        {
            GenerateItems();
        }

        ResourcesCountChanged();
    }

    protected override void Awake() => Init();

    protected override void OnDestroy() => GlobalItemsCounter.ResourcesCountChanged -= ResourcesCountChanged;

    private bool HasRow(TypeOfResource kind)
    {
        foreach (var item in items)
        {
            if (item.TypeOfResource == kind)
            {
                return true;
            }
        }

        return false;
    }
}
