
/// <summary>What finishing a tutor stage pays: <see cref="amount"/>, shown with the icon of <see cref="rewardType"/>, always paid as money.</summary>
[Serializable]
public class StageReward
{
    public int amount;

    public TypeOfResource rewardType;
}
