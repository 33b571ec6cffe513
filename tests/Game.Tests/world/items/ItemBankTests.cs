/*
 * Checks the static bank of item counts and its saved text, along with the money counter that
 * money is routed to. Each test gets a world on a temporary data folder, and Listen adds a live
 * money counter and counts the change events of both. Saving has two stages:
 * GlobalItemsCounter.Save writes the bank's JSON into the settings store, and SettingsStore.Save,
 * called by Restart, writes the store to disk. Tests of loading put a text into the store before
 * their first call to the bank, so that the bank reads it.
 */
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Hearthline.Engine.UI;
using Hearthline.Game.Tests.Support;
using StorageAndDelivery;

namespace Hearthline.Game.Tests.world.items;

/// <summary>The item bank, with a live money counter for the money routes.</summary>
public sealed class ItemBankTests : IDisposable
{
    private readonly TempFolder folder = new();
    private ItemsWorld world;
    private int bankChanges;
    private int moneyChanges;

    public ItemBankTests()
    {
        world = new ItemsWorld(folder.Path);
        Listen();
    }

    public void Dispose()
    {
        // The world goes first, since its data lives in the folder.
        world.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Called again after a restart, because the money counter is an object of the world that
    /// ended. Init has to run before countReference is used. The two change counts are not reset
    /// here.
    /// </summary>
    private void Listen()
    {
        GlobalItemsCounter.ResourcesCountChanged += () => bankChanges++;
        var counter = new SceneObject("Money").AddComponent<GlobalMoneyCounter>();
        counter.valueViewer = counter.SceneObject.AddComponent<Label>();
        counter.Init();
        counter.countReference!.ValueChanged += () => moneyChanges++;
    }

    private static float Money
    {
        get => GlobalMoneyCounter.Instance!.countReference!.Value;
        set => GlobalMoneyCounter.Instance!.countReference!.Value = value;
    }

    /// <summary>Ends this run of the game (writing the store to disk) and starts the next on the same data folder.</summary>
    private void Restart()
    {
        SettingsStore.Save();
        world.Dispose();
        world = new ItemsWorld(folder.Path);
        Listen();
    }

    [Fact]
    public void A_type_never_banked_counts_0_and_joins_the_bank()
    {
        // The question itself adds the type: the saved text then holds Coal with 0. Asking for a
        // count is therefore not free of side effects.
        Assert.Equal(0, GlobalItemsCounter.CountOf(TypeOfResource.Coal));
        GlobalItemsCounter.Save();
        Assert.Equal("{\"Coal\":0}", SettingsStore.GetString(GlobalItemsCounter.SaveKey));
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(2.6f, 3)]
    public void The_count_of_money_is_the_money_rounded_halves_to_even(float money, int expected)
    {
        Money = money;
        Assert.Equal(expected, GlobalItemsCounter.CountOf(TypeOfResource.Money));
    }

    [Fact]
    public void Removing_more_than_is_banked_goes_negative_and_an_absent_type_stays_absent_both_announced()
    {
        GlobalItemsCounter.AddResource(TypeOfResource.Wood, 3);
        GlobalItemsCounter.RemoveResourceCount(TypeOfResource.Wood, 5);
        // Gold was never banked, so nothing is stored, yet the change is still announced and
        // brings the count of events to three.
        GlobalItemsCounter.RemoveResourceCount(TypeOfResource.Gold, 5);

        Assert.Equal(3, bankChanges);
        Assert.Equal(-2, GlobalItemsCounter.CountOf(TypeOfResource.Wood));
        // Asked through the requirements because CountOf would add Gold to the bank and spoil the
        // check.
        Assert.DoesNotContain(TypeOfResource.Gold, GlobalItemsCounter.FindByRequirements([(TypeOfResource.Gold, 1)]).Select(e => e.type));
    }

    /// <summary>
    /// Adding 10 raises the money event alone, and removing 4 raises the money event and the bank
    /// event. Code listening just to the bank therefore misses added money.
    /// </summary>
    [Fact]
    public void Money_goes_to_the_money_counter_adding_raises_only_its_events_removing_raises_both()
    {
        GlobalItemsCounter.AddResource(TypeOfResource.Money, 10);
        Assert.Equal((10f, 1, 0), (Money, moneyChanges, bankChanges));

        GlobalItemsCounter.RemoveResourceCount(TypeOfResource.Money, 4);
        Assert.Equal((6f, 2, 1), (Money, moneyChanges, bankChanges));
        GlobalItemsCounter.Save();
        Assert.DoesNotContain("Money", SettingsStore.GetString(GlobalItemsCounter.SaveKey));
    }

    [Fact]
    public void Requirements_are_answered_largest_first_by_the_bank_and_the_money_leaving_out_types_never_banked()
    {
        GlobalItemsCounter.AddResource(TypeOfResource.Wood, 7);
        GlobalItemsCounter.AddResource(TypeOfResource.Stone, 2);
        Money = 4f;

        // The amounts asked for do not filter: Stone is answered with the 2 held although 5 are
        // required, and Money with 4 out of 100. Gold is left out because it was never banked.
        var found = GlobalItemsCounter.FindByRequirements([(TypeOfResource.Stone, 5), (TypeOfResource.Money, 100), (TypeOfResource.Gold, 1), (TypeOfResource.Wood, 3)]);
        Assert.Equal([(TypeOfResource.Wood, 7d), (TypeOfResource.Money, 4d), (TypeOfResource.Stone, 2d)], found);

        // Equal counts keep the order of the requirements; a type listed twice is answered twice.
        GlobalItemsCounter.AddResource(TypeOfResource.Stone, 5);
        var ties = GlobalItemsCounter.FindByRequirements([(TypeOfResource.Stone, 1), (TypeOfResource.Wood, 1), (TypeOfResource.Stone, 1)]);
        Assert.Equal([TypeOfResource.Stone, TypeOfResource.Wood, TypeOfResource.Stone], ties.Select(e => e.type));
    }

    [Fact]
    public void The_bank_survives_a_restart_as_JSON_by_type_name_in_the_order_types_entered_it()
    {
        // A culture with a decimal comma shows that the saved numbers do not depend on the user's
        // settings.
        using var culture = CultureScope.DecimalComma();
        GlobalItemsCounter.AddResource(TypeOfResource.Stone, 12);
        GlobalItemsCounter.AddResource(TypeOfResource.Wood, 1500);
        // Adding 0 is enough to enter the bank and the saved text, while removing Gold is not.
        // After the restart ExistedResources leaves Coal out, since it lists no type with a count
        // of 0.
        GlobalItemsCounter.AddResource(TypeOfResource.Coal, 0);
        GlobalItemsCounter.RemoveResourceCount(TypeOfResource.Gold, 1);
        GlobalItemsCounter.Save();
        Assert.Equal("{\"Stone\":12,\"Wood\":1500,\"Coal\":0}", SettingsStore.GetString(GlobalItemsCounter.SaveKey));

        Restart();
        Assert.Equal([TypeOfResource.Stone, TypeOfResource.Wood], GlobalItemsCounter.ExistedResources());
        Assert.Equal((12, 1500), (GlobalItemsCounter.CountOf(TypeOfResource.Stone), GlobalItemsCounter.CountOf(TypeOfResource.Wood)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void An_absent_or_blank_text_gives_an_empty_bank(string text)
    {
        SettingsStore.SetString(GlobalItemsCounter.SaveKey, text);
        Assert.Empty(GlobalItemsCounter.ExistedResources());
        // Blank text counts as a normal first start, so it must not log a warning or an error.
        Assert.DoesNotContain(world.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData("{\"Wood\":")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    public void A_text_that_is_no_JSON_object_is_an_error_and_the_bank_starts_empty(string text)
    {
        SettingsStore.SetString(GlobalItemsCounter.SaveKey, text);
        Assert.Empty(GlobalItemsCounter.ExistedResources());
        // One error is logged, and the bank stays usable: the item added next is counted from 0.
        Assert.Single(world.Log.Entries, e => e.Level == LogLevel.Error);

        GlobalItemsCounter.AddResource(TypeOfResource.Wood, 1);
        Assert.Equal(1, GlobalItemsCounter.CountOf(TypeOfResource.Wood));
    }

    [Fact]
    public void Members_that_name_no_item_type_or_hold_no_whole_count_are_skipped()
    {
        // Wood and Silver are kept, and the other seven members give one warning each. "7" and
        // "Copper, Wood" are forms that .NET enum parsing accepts, so the names need a stricter
        // check. 99999999999 is above the int maximum of 2147483647, 1.5 is not whole, and "2" is
        // a string.
        SettingsStore.SetString(GlobalItemsCounter.SaveKey, "{\"Wood\":3,\"Mithril\":4,\"7\":5,\"Money\":6,\"Stone\":1.5,\"Coal\":\"2\",\"Gold\":99999999999,\"Copper, Wood\":1,\"Silver\":2}");

        Assert.Equal([TypeOfResource.Wood, TypeOfResource.Silver], GlobalItemsCounter.ExistedResources());
        Assert.Equal(7, world.Log.Entries.Count(e => e.Level == LogLevel.Warning));
        // Money in the bank's text is skipped like an unknown name and does not reach the money
        // counter.
        Assert.Equal(0f, Money);
    }

    [Fact]
    public void Passing_a_level_sets_every_item_type_to_0_announces_once_and_saves()
    {
        GlobalItemsCounter.AddResource(TypeOfResource.Wood, 3);
        Money = 50f;
        // Reset because adding the wood already counted as a change.
        bankChanges = 0;
        GlobalItemsCounter.ClearOnLevelPassed();

        Assert.Equal(1, bankChanges);
        Assert.Empty(GlobalItemsCounter.ExistedResources());
        Assert.Equal(50f, Money);
        var saved = SettingsStore.GetString(GlobalItemsCounter.SaveKey);
        Assert.Contains("\"Wood\":0", saved);
        // ResCrate was not banked in this test, so clearing writes a 0 for types that were absent
        // too. The text is read without a call to Save, which shows that clearing saves by itself;
        // money is neither cleared nor written.
        Assert.Contains("\"ResCrate\":0", saved);
        Assert.DoesNotContain("Money", saved);
    }
}
