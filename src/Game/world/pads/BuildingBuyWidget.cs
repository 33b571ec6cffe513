using System.Collections;
using Addons.Scripting.Scripting_Utilities;
using System.Globalization;
using Detectors;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Level;
using ResourceManipulation;
using Utilities;

/// <summary>
/// A pad that sells a building for money. A player who stands on it with enough money pays, the building (a hidden part
/// of the level) shows, the pad goes and the game is saved; one without enough money is checked again four times a
/// second while he stays, so income earned meanwhile completes the purchase. The purchase is kept per level and pad in
/// the settings store, so the building still stands after a restart; the level deletes it when it is passed.
/// </summary>
public class BuildingBuyWidget : Behaviour
{
    /// <summary>The settings-store key of the pads bought in a level: their indices, joined by "##", with {0} the absolute level.</summary>
    public const string BoughtKeyFormat = "building_pads_bought_{0}";

    private const float RecheckPeriod = 0.25f;

    /// <summary>The pad's trigger volume.</summary>
    public PlayerDetector? detector;

    /// <summary>The price in money.</summary>
    public float cost = 5f;

    /// <summary>Shows the price.</summary>
    public WorldLabel? costText;

    /// <summary>The part of the level shown on purchase; without one the pad's owner initialises it.</summary>
    public Transform? subLevel;

    /// <summary>The word before the price.</summary>
    public string message = "Gold";

    /// <summary>One re-check per owner standing in the pad.</summary>
    [NonSerialized]
    public Dictionary<ResourceOwner, RoutineHandle> recheckMoneyDictionary = [];

    /// <summary>
    /// Raised once the money has been taken, and at a load that finds the purchase kept, so that an owner shows what was
    /// bought in either case.
    /// </summary>
    public event Action? Bought;

    /// <summary>Shows the price, follows the detector, and when this pad's purchase is kept, restores it at once.</summary>
    public void Init()
    {
        UpdateMessage();
        if (detector is not null)
        {
            detector.Entered += OnEnter;
            detector.Exit += OnExit;
        }

        if (StoredAt() is { } stored && IsStoredBought(stored.LevelID, stored.Index))
        {
            Bought?.Invoke();
            ShowBought();
        }
    }

    /// <summary>The label: the word and the price, "Gold 5$" with the defaults.</summary>
    public void UpdateMessage()
    {
        if (costText is not null)
        {
            costText.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}$", message, cost);
        }
    }

    /// <summary>Buys at once when the money covers the price; otherwise starts re-checking for this owner (once).</summary>
    public void OnEnter(ResourceOwner? owner)
    {
        // A zone entered by hand without an owner has nobody to wait for.
        if (owner is null)
        {
            return;
        }

        if (GlobalMoneyCounter.Instance?.MoneyEnough(cost) == true)
        {
            BuyObject();
            StopRecheck(owner);
        }
        else if (!recheckMoneyDictionary.ContainsKey(owner))
        {
            recheckMoneyDictionary[owner] = RoutineUtils.Please(StartRecheckmoney(owner));
        }
    }

    /// <summary>Stops waiting for <paramref name="owner"/>.</summary>
    public void OnExit(ResourceOwner? owner)
    {
        if (owner is not null)
        {
            StopRecheck(owner);
        }
    }

    /// <summary>Takes the price (nothing more happens when the money does not cover it), keeps the purchase, raises <see cref="Bought"/>, shows the building, hides the pad and saves.</summary>
    public void BuyObject()
    {
        if (GlobalMoneyCounter.Instance?.TryToDecreaseMoney(cost) != true)
        {
            return;
        }

        if (StoredAt() is { } stored)
        {
            StoreBought(stored.LevelID, stored.Index);
        }

        Bought?.Invoke();
        ShowBought();
        GameManager.ForceSave();
    }

    /// <summary>Deletes the purchases kept for absolute level <paramref name="levelID"/>; the level calls it when it is passed.</summary>
    public static void DeleteBought(int levelID) => SaveUtils.DeletePref(BoughtKey(levelID));

    /// <summary>Checks now and then every 0.25 s whether the money covers the price, and buys when it does.</summary>
    public IEnumerator StartRecheckmoney(ResourceOwner owner)
    {
        while (GlobalMoneyCounter.Instance?.MoneyEnough(cost) != true)
        {
            yield return new WaitForSeconds(RecheckPeriod);
        }

        recheckMoneyDictionary.Remove(owner);
        BuyObject();
    }

    protected override void Start()
    {
        if (subLevel is not null)
        {
            Init();
        }
    }

    /// <summary>The re-checks run on the shared runner, which outlives the pad: a pad switched off or gone must charge nothing more.</summary>
    protected override void OnDisable() => StopAllRechecks();

    protected override void OnDestroy() => StopAllRechecks();

    private static string BoughtKey(int levelID) => string.Format(CultureInfo.InvariantCulture, BoughtKeyFormat, levelID);

    private static bool IsStoredBought(int levelID, int index) => StoredIndices(levelID).Contains(index);

    private static void StoreBought(int levelID, int index)
    {
        var bought = StoredIndices(levelID);
        if (!bought.Contains(index))
        {
            bought.Add(index);
            SaveUtils.SaveIntList(BoughtKey(levelID), bought);
        }
    }

    /// <summary>The indices kept for a level; a piece that is no index is skipped, so a damaged value never buys a pad.</summary>
    private static List<int> StoredIndices(int levelID)
    {
        var indices = new List<int>();
        foreach (var piece in SaveUtils.LoadStringList(BoughtKey(levelID)))
        {
            if (int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            {
                indices.Add(index);
            }
        }

        return indices;
    }

    private void ShowBought()
    {
        subLevel?.SceneObject.SetActive(true);
        SceneObject.SetActive(false);
    }

    /// <summary>The level this pad belongs to and its place among the level's building pads; none outside a level.</summary>
    private (int LevelID, int Index)? StoredAt()
    {
        if (GetComponentInParent<GameLevel>(includeInactive: true) is not { } level)
        {
            return null;
        }

        var pads = level.GetComponentsInChildren<BuildingBuyWidget>(includeInactive: true);
        return (level.LevelID, Array.IndexOf(pads, this));
    }

    private void StopRecheck(ResourceOwner owner)
    {
        if (recheckMoneyDictionary.Remove(owner, out var routine))
        {
            RoutineUtils.Stop(routine);
        }
    }

    private void StopAllRechecks()
    {
        foreach (var routine in recheckMoneyDictionary.Values)
        {
            RoutineUtils.Stop(routine);
        }

        recheckMoneyDictionary.Clear();
    }
}
