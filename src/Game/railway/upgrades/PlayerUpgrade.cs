/// <summary>One level of a player table: what it raises, how it is paid, its cost and its value (a capacity, or an index into the damage table).</summary>
[Serializable]
public class PlayerUpgrade
{
    public WhatToUpgrade type;

    public TypeOfResource howToPay = TypeOfResource.Money;

    public float cost;

    public float value;
}
