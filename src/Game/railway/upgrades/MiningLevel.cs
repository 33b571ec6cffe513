/// <summary>
/// One row of a mine's upgrade table. One table serves both ladders: the speed ladder reads the damage and the speed
/// cost at its level, the worker ladder reads the number of workers and the worker cost at its own.
/// </summary>
[Serializable]
public class MiningLevel
{
    public int workersAmount;

    public float workerDamage;

    public float workerCost;

    public float speedUpgradeCost;

    public MiningLevel Copy() => (MiningLevel)MemberwiseClone();
}
