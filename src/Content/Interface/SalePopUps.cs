using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using ResourceManipulation;
using Settings;
using Utilities;

namespace Hearthline.Content.Interface;

/// <summary>
/// Shows a pop-up of the amount for every item a seller of the loaded level sells, with the item's icon (sales of one
/// kind in quick succession sum into one pop-up), and a burst of particles over the item's head-up row.
/// </summary>
public sealed class SalePopUps : Behaviour
{
    private const int ParticlesPerSale = 3;

    // The texts of sums below this are made once, at start: a burst that would count past it starts a new pop-up, so a sale never formats a text.
    private const int MergedAmountLimit = 1000;

    private const int PrewarmedPopUps = 8;

    public GameManager? manager;

    public OnResourceSold? template;

    public ResourcesDisplay? display;

    public ResourcesInfo? resourcesInfo;

    /// <summary>A sale of the same kind this soon after the last pop-up began adds to it instead of stacking a new one.</summary>
    public float mergeSeconds = 0.35f;

    private readonly List<SellingStorager> watched = [];
    private OnResourceSold? latest;
    private bool prewarmed;
    private TypeOfResource latestType;
    private int latestAmount;

    protected override void Awake() => GameManager.LevelLoaded += WatchSellers;

    protected override void OnDestroy()
    {
        GameManager.LevelLoaded -= WatchSellers;
        Unwatch();
    }

    private void WatchSellers()
    {
        Unwatch();
        Prewarm();
        if (manager?.CurrentLevel is not { } level)
        {
            return;
        }

        foreach (var seller in level.Sellers)
        {
            seller.ResourceSold += Sold;
            watched.Add(seller);
        }
    }

    /// <summary>
    /// Makes the pop-ups a busy level can show at once while the level loads, so that no sale in play makes one (a burst
    /// sums into a single pop-up, so play alone would leave the pool short of what several kinds sold at once need).
    /// </summary>
    private void Prewarm()
    {
        if (template is null || prewarmed)
        {
            return;
        }

        prewarmed = true;
        foreach (var popUp in ObjectPool.PullOrCreate(template, PrewarmedPopUps) ?? [])
        {
            popUp.Transform.SetParent(Transform, worldPositionStays: false);
            ObjectPool.Push(popUp);
        }
    }

    private void Unwatch()
    {
        foreach (var seller in watched)
        {
            seller.ResourceSold -= Sold;
        }

        watched.Clear();
    }

    private void Sold(Resource item)
    {
        if (template is null)
        {
            return;
        }

        // A train sells its load an item at a time: one pop-up counts the burst up rather than a column of them.
        if (latest is { IsDestroyed: false } && latest.SceneObject.ActiveInHierarchy && latestType == item.type
            && latestAmount + item.AmountOf < MergedAmountLimit && latest.GetComponent<PopUpRise>() is { } rise && rise.Elapsed < mergeSeconds)
        {
            latestAmount += item.AmountOf;
            latest.Init(latestAmount);
            rise.Replay();
        }
        else
        {
            PopUp(item);
        }

        Burst(item.type);
    }

    private void PopUp(Resource item)
    {
        // Sales come often: pop-ups and particles come from the pool and go back to it when they end.
        var popUp = ObjectPool.PullOrCreate(template!)!;
        popUp.Transform.SetParent(Transform, worldPositionStays: false);
        popUp.SceneObject.SetActive(true);
        popUp.GetComponent<PopUpRise>()?.Replay();
        popUp.Init(item.AmountOf);
        if (popUp.GetComponentInChildren<Image>() is { } icon)
        {
            icon.Sprite = resourcesInfo?.FindSprite(item.type);
        }

        latest = popUp;
        latestType = item.type;
        latestAmount = item.AmountOf;
    }

    private void Burst(TypeOfResource type)
    {
        if (display?.uiParticleTemplate is not { } particle)
        {
            return;
        }

        foreach (var row in display.items)
        {
            if (row.TypeOfResource != type || !row.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            for (var i = 0; i < ParticlesPerSale; i++)
            {
                var copy = ObjectPool.PullOrCreate(particle)!;
                copy.Transform.SetParent(row.Transform, worldPositionStays: false);
                copy.SceneObject.SetActive(true);
                copy.Init(row, display.particleLifetime, resourcesInfo?.FindSprite(type));
            }
        }
    }
}
