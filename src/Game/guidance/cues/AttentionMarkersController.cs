using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Utilities;

/// <summary>
/// Draws the player's eye to targets with screen-edge markers: one marker per target, made from <see cref="template"/>
/// at its first ping and reused for every later one. Markers of targets that were destroyed go with them.
/// </summary>
public partial class AttentionMarkersController : Behaviour
{
    public PlayerAttentionMarker? template;

    /// <summary>Seconds a pinged marker stays before it shrinks away; used for every kind of ping.</summary>
    public float timeToPingTradeOffer = 1f;

    public PlayerController? playerController;

    public GameManager? gameManager;

    public Sprite? tradeSprite;
    public Sprite? roadWidgetSprite;
    public Sprite? buyTrainSprite;
    public Sprite? buyPickaxe;
    public Sprite? buyAxe;
    public Sprite? backpack;

    private readonly Dictionary<TradeOffer, PlayerAttentionMarker> dictionary = [];
    private readonly Dictionary<SceneObject, PlayerAttentionMarker> dictionary0 = [];

    /// <summary>The number of targets that have a marker now.</summary>
    public int MarkerCount => dictionary.Count + dictionary0.Count;

    /// <summary>Shows the marker of <paramref name="offer"/>, made on its first ping with the template's icon.</summary>
    public void PingTradeOffer(TradeOffer offer)
    {
        if (!IsAlive(offer) || template is null)
        {
            return;
        }

        if (!dictionary.TryGetValue(offer, out var marker))
        {
            marker = Create(offer.Transform);
            dictionary[offer] = marker;
        }

        Show(marker);
    }

    /// <summary>Shows the marker of <paramref name="obj"/>; the icon of <paramref name="whatToPing"/> is chosen when the marker is made, and kept.</summary>
    public void PingObject(SceneObject? obj, WhatToPing whatToPing)
    {
        if (!IsAlive(obj) || template is null)
        {
            return;
        }

        if (!dictionary0.TryGetValue(obj, out var marker))
        {
            marker = Create(obj.Transform);
            marker.SetSprite(SelectSprite(whatToPing));
            dictionary0[obj] = marker;
        }

        Show(marker);
    }

    /// <summary>Handler of the player's axe-tier ping: pings the level's axe upgrade pad, if it has one.</summary>
    public void PingAxe() => PingUpgrade(WhatToUpgrade.AxeTier, WhatToPing.AxeUpgrade);

    /// <summary>Handler of the player's pickaxe-tier ping: pings the level's pickaxe upgrade pad, if it has one.</summary>
    public void PinPickaxe() => PingUpgrade(WhatToUpgrade.PickaxeTier, WhatToPing.PickaxeUpgrade);

    public Sprite? SelectSprite(WhatToPing whatToPing) => whatToPing switch
    {
        WhatToPing.TradeOffer => tradeSprite,
        WhatToPing.BuildRoadWidget => roadWidgetSprite,
        WhatToPing.BuyTrainButton => buyTrainSprite,
        WhatToPing.AxeUpgrade => buyAxe,
        WhatToPing.PickaxeUpgrade => buyPickaxe,
        WhatToPing.BackpackUpgrade => backpack,
        _ => null,
    };

    protected override void Start()
    {
        playerController ??= SceneObject.FindFirst<PlayerController>();
        gameManager ??= SceneObject.FindFirst<GameManager>();
        if (playerController is not null)
        {
            playerController.AxeTierPing += PingAxe;
            playerController.PickaxeTierPing += PinPickaxe;
        }
    }

    /// <summary>Drops the markers of destroyed targets, so a finished level leaves none behind.</summary>
    protected override void LateUpdate()
    {
        Prune(dictionary);
        Prune(dictionary0);
    }

    private static void Prune<T>(Dictionary<T, PlayerAttentionMarker> markers)
        where T : EngineObject
    {
        // Removing while enumerating is allowed for this dictionary, and its enumerator allocates nothing.
        foreach (var (target, marker) in markers)
        {
            if (target.IsDestroyed)
            {
                markers.Remove(target);
                Destroy(marker.SceneObject);
            }
        }
    }

    private void PingUpgrade(WhatToUpgrade kind, WhatToPing whatToPing)
    {
        var buttons = gameManager?.CurrentLevel?.upgradeButtons;
        if (buttons is null)
        {
            return;
        }

        foreach (var button in buttons)
        {
            if (button.whatToUpgrade == kind)
            {
                PingObject(button.SceneObject, whatToPing);
                return;
            }
        }
    }

    private PlayerAttentionMarker Create(Transform target)
    {
        var marker = template!.Instantiate(Transform);
        marker.WorldAttentionMarker = target;
        return marker;
    }

    private void Show(PlayerAttentionMarker marker)
    {
        marker.SceneObject.SetActive(true);
        marker.HideAnimation(timeToPingTradeOffer);
    }
}
