using Addons.Scripting.Scripting_Utilities;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using ResourceManipulation;
using Utilities;

namespace StorageAndDelivery;

/// <summary>
/// The item bank: banked items per type, process-wide (made on first use), outside the carried stack. Money is no item:
/// every operation on <see cref="TypeOfResource.Money"/> goes to the money counter, and the bank never holds a Money entry.
/// Counts are not floored; a removal larger than the count leaves it negative. Kept in the settings store under
/// "global_items_counter" as a compact JSON object of type names and counts, written by <see cref="Save"/> only.
/// </summary>
public class GlobalItemsCounter
{
    public const string SaveKey = "global_items_counter";

    private static GlobalItemsCounter? instance;

    // Ordered: the bank reports its types in the order they entered it.
    private readonly OrderedDictionary<TypeOfResource, int> resourcesCount = [];

    static GlobalItemsCounter() => EngineRuntime.RegisterReset(static () =>
    {
        instance = null;
        ResourcesCountChanged = null;
    });

    private GlobalItemsCounter()
    {
    }

    /// <summary>Raised when banked counts change (not when money alone changes by <see cref="AddResource(TypeOfResource, int)"/>).</summary>
    public static event Action? ResourcesCountChanged;

    /// <summary>The one bank, read from the settings store on first use.</summary>
    public static GlobalItemsCounter Instance => instance ??= Load();

    /// <summary>Money: the money value rounded, halves to even. Other types: the banked count; a type never banked joins the bank with 0.</summary>
    public static int CountOf(TypeOfResource type)
    {
        if (type == TypeOfResource.Money)
        {
            return MathUtils.RoundToInt(Money?.Value ?? 0f);
        }

        var counts = Instance.resourcesCount;
        if (!counts.TryGetValue(type, out var count))
        {
            counts.Add(type, 0);
        }

        return count;
    }

    /// <summary>Banks <paramref name="count"/> of a type and raises <see cref="ResourcesCountChanged"/>; money goes to the money counter (raising only its own events).</summary>
    public static void AddResource(TypeOfResource type, int count)
    {
        if (type == TypeOfResource.Money)
        {
            ChangeMoney(count);
            return;
        }

        var counts = Instance.resourcesCount;
        counts[type] = counts.GetValueOrDefault(type) + count;
        ResourcesCountChanged?.Invoke();
    }

    /// <summary>Banks <paramref name="count"/> of the item's type.</summary>
    public static void AddResource(Resource item, int count) => AddResource(item.type, count);

    /// <summary>
    /// Takes <paramref name="count"/> of a type out of the bank when it holds the type (an absent type stays absent);
    /// money is taken from the money counter. Raises <see cref="ResourcesCountChanged"/> in every case.
    /// </summary>
    public static void RemoveResourceCount(TypeOfResource type, int count)
    {
        if (type == TypeOfResource.Money)
        {
            ChangeMoney(-count);
        }

        var counts = Instance.resourcesCount;
        if (counts.TryGetValue(type, out var held))
        {
            counts[type] = held - count;
        }

        ResourcesCountChanged?.Invoke();
    }

    /// <summary>Takes <paramref name="count"/> of the item's type out of the bank.</summary>
    public static void RemoveResourceCount(Resource item, int count) => RemoveResourceCount(item.type, count);

    /// <summary>The types banked at least once over, in the order they entered the bank.</summary>
    public static List<TypeOfResource> ExistedResources()
    {
        var existing = new List<TypeOfResource>();
        foreach (var (type, count) in Instance.resourcesCount)
        {
            if (count >= 1)
            {
                existing.Add(type);
            }
        }

        return existing;
    }

    /// <summary>
    /// The banked counts of the required types that the bank holds (also at 0), then the money when money is required,
    /// largest first; equal counts keep the order of the requirements. Only the requirements' types matter.
    /// </summary>
    public static List<(TypeOfResource type, double amount)> FindByRequirements(List<(TypeOfResource type, double amount)> required)
    {
        var counts = Instance.resourcesCount;
        var found = new List<(TypeOfResource type, double amount)>();
        foreach (var (type, _) in required)
        {
            if (counts.TryGetValue(type, out var count))
            {
                found.Add((type, count));
            }
        }

        foreach (var (type, _) in required)
        {
            if (type == TypeOfResource.Money)
            {
                found.Add((TypeOfResource.Money, Money?.Value ?? 0f));
                break;
            }
        }

        // OrderByDescending is a stable sort.
        return [.. found.OrderByDescending(static entry => entry.amount)];
    }

    /// <summary>Writes the bank to "global_items_counter".</summary>
    public static void Save()
    {
        var json = new JObject();
        foreach (var (type, count) in Instance.resourcesCount)
        {
            json.Add(type.ToString(), count);
        }

        SaveUtils.SaveString(SaveKey, json.ToString(Formatting.None));
    }

    /// <summary>Sets every item type (all but money) to 0, so the bank then holds each at 0; raises <see cref="ResourcesCountChanged"/> once and saves.</summary>
    public static void ClearOnLevelPassed()
    {
        var counts = Instance.resourcesCount;
        foreach (var type in Enum.GetValues<TypeOfResource>())
        {
            if (type != TypeOfResource.Money && CountOf(type) != 0)
            {
                counts[type] = 0;
            }
        }

        ResourcesCountChanged?.Invoke();
        Save();
    }

    private static Reference<float>? Money => GlobalMoneyCounter.Instance?.countReference;

    private static void ChangeMoney(float amount)
    {
        if (Money is { } money)
        {
            money.Value += amount;
        }
        else
        {
            Log.Error("The money counter is not initialised; a change of money is lost.");
        }
    }

    /// <summary>
    /// Reads the stored bank. A text that is not a JSON object is logged as an error and the bank starts empty; members
    /// that name no item type, or do not hold an integer, are skipped with a warning.
    /// </summary>
    private static GlobalItemsCounter Load()
    {
        var bank = new GlobalItemsCounter();
        var text = SaveUtils.LoadSerializedValue(SaveKey);
        if (string.IsNullOrWhiteSpace(text))
        {
            return bank;
        }

        JObject json;
        try
        {
            json = JObject.Parse(text);
        }
        catch (JsonReaderException e)
        {
            Log.Error($"The stored item bank \"{SaveKey}\" cannot be read ({e.Message}); the bank starts empty.");
            return bank;
        }

        foreach (var member in json.Properties())
        {
            if (!IsItemTypeName(member.Name, out var type) || !TryReadCount(member.Value, out var count))
            {
                Log.Warning($"The stored item bank \"{SaveKey}\" holds \"{member.Name}\", which is no banked item count; it is skipped.");
                continue;
            }

            bank.resourcesCount[type] = count;
        }

        return bank;
    }

    private static bool TryReadCount(JToken value, out int count)
    {
        count = 0;
        if (value.Type != JTokenType.Integer || value is not JValue { Value: long number } || number is < int.MinValue or > int.MaxValue)
        {
            return false;
        }

        count = (int)number;
        return true;
    }

    // By name only: a number is no type name, and money is never banked.
    private static bool IsItemTypeName(string name, out TypeOfResource type)
        => Enum.TryParse(name, ignoreCase: false, out type)
            && Enum.IsDefined(type)
            && type.ToString() == name
            && type != TypeOfResource.Money;
}
