/// <summary>What an upgrade raises.</summary>
public enum WhatToUpgrade
{
    Backpack = 0,
    AxeTier = 1,
    PickaxeTier = 2,
    Train = 3,
    Wagon = 4,
    Worker = 5,
    WorkerSpeed = 6,
}
