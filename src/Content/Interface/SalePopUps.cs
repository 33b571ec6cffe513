using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using ResourceManipulation;
using Settings;
using Utilities;

namespace Hearthline.Content.Interface;

/// <summary>
/// Shows a pop-up of the amount for every item a seller of the loaded level sells, with the item's icon, and a
/// burst of particles over the item's head-up row.
/// </summary>
public sealed class SalePopUps : Behaviour
{
    private const int ParticlesPerSale = 3;

    public GameManager? manager;

    public OnResourceSold? template;

    public ResourcesDisplay? display;

    public ResourcesInfo? resourcesInfo;

    private readonly List<SellingStorager> watched = [];

    protected override void Awake() => GameManager.LevelLoaded += WatchSellers;

    protected override void OnDestroy()
    {
        GameManager.LevelLoaded -= WatchSellers;
        Unwatch();
    }

    private void WatchSellers()
    {
        Unwatch();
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

        // Sales come often: pop-ups and particles come from the pool and go back to it when they end.
        var popUp = ObjectPool.PullOrCreate(template)!;
        popUp.Transform.SetParent(Transform, worldPositionStays: false);
        popUp.SceneObject.SetActive(true);
        popUp.GetComponent<PopUpRise>()?.Replay();
        popUp.Init(item.AmountOf);
        if (popUp.GetComponentInChildren<Image>() is { } icon)
        {
            icon.Sprite = resourcesInfo?.FindSprite(item.type);
        }

        Burst(item.type);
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
