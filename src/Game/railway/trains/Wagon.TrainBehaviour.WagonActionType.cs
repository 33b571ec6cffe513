namespace Railway;

public partial class Wagon
{
    public partial class TrainBehaviour
    {
        /// <summary>What a wagon does at a storage; the numbers are stored in level data.</summary>
        public enum WagonActionType
        {
            PutIntoStorage = 0,
            GetFromStorageTillFull = 1,
            GetFromStorage = 2,
        }
    }
}
