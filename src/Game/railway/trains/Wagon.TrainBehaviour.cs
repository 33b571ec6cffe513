using ResourceManipulation;
using StorageAndDelivery;

namespace Railway;

public partial class Wagon
{
    /// <summary>The instruction list a station hands its train: which storage, and what to do there.</summary>
    [Serializable]
    public partial class TrainBehaviour
    {
        public List<WagonAction> actions = [];

        public List<WagonAction> Actions => actions;

        /// <summary>
        /// A stop reason for <paramref name="wagon"/> at <paramref name="owner"/> when an instruction names that storage
        /// for <paramref name="targetActionType"/>, with the waiting routine started that destroys it once its condition
        /// fails; none when no instruction matches.
        /// </summary>
        public StopReason? TouchedStorage(Wagon wagon, ResourceOwner owner, WagonActionType targetActionType, WagonResourcesTransmitter transmitter)
        {
            var matches = false;
            foreach (var action in actions)
            {
                if (action.targetStorage == owner && action.whatToDo == targetActionType)
                {
                    matches = true;
                    break;
                }
            }

            if (!matches)
            {
                return null;
            }

            return wagon.StartStop(owner, targetActionType, transmitter);
        }
    }
}
