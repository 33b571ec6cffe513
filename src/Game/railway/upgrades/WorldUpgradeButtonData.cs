/// <summary>The payment progress of one upgrade pad: what it raises, what it is paid in, how much is paid and asked, and the pad's extra state as JSON.</summary>
[Serializable]
public class WorldUpgradeButtonData
{
    public WhatToUpgrade whatToUpgrade;

    public TypeOfResource howToPay;

    public int alreadySentAmount;

    public int requestAmount;

    /// <summary>The pad's extra state as JSON text; none when it has none.</summary>
    public string? specials;

    /// <summary>Raised by <see cref="FillSpecials"/>: the owning pad writes its extra state into <see cref="specials"/>. Not saved.</summary>
    public event Action? FillSpecialsRequest;

    /// <summary>Asks the owning pad for its extra state; called just before a save.</summary>
    public void FillSpecials() => FillSpecialsRequest?.Invoke();
}
