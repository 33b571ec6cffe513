namespace StorageAndDelivery;

/// <summary>
/// The item bank: what the player owns per item type outside the carried stack. For now it banks no items:
/// <see cref="AddResource"/> passes money on to the money counter and drops every other type, and <see cref="Save"/>
/// and <see cref="ClearOnLevelPassed"/> do nothing.
/// </summary>
public static class GlobalItemsCounter
{
    /// <summary>Adds <paramref name="count"/> of a type; <see cref="TypeOfResource.Money"/> goes to the money counter. Other types are dropped yet.</summary>
    public static void AddResource(TypeOfResource type, int count)
    {
        if (type == TypeOfResource.Money && GlobalMoneyCounter.Instance?.countReference is { } money)
        {
            money.Value += count;
        }
    }

    /// <summary>Writes the bank to the settings store; called by every game save. Does nothing yet.</summary>
    public static void Save()
    {
    }

    /// <summary>Empties the bank for the next level; called at every level change. Does nothing yet.</summary>
    public static void ClearOnLevelPassed()
    {
    }
}
