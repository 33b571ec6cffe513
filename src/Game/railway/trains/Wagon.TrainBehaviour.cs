using System.Collections;
using Hearthline.Engine.Scenes;
using ResourceManipulation;
using StorageAndDelivery;
using Utilities;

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

            var reason = StopReason.CreateInfinityStopReason();
            var wait = targetActionType switch
            {
                WagonActionType.GetFromStorage => WaitUntilResourcesAvailable(wagon, owner, transmitter),
                WagonActionType.GetFromStorageTillFull => WaitUntilFull(wagon, owner, transmitter),
                _ => WaitUntilEmpty(wagon, owner, transmitter),
            };
            RoutineUtils.Please(RoutineUtils.Subscribe(wait, reason.Destroy));
            return reason;
        }

        /// <summary>Unloads the wagon while it holds an item the storage accepts and the storage has room.</summary>
        public IEnumerator WaitUntilEmpty(Wagon target, ResourceOwner resourceOwner, WagonResourcesTransmitter transmitter)
        {
            transmitter.ReceiveFrom(target);
            while (EngineObject.IsAlive(target) && HoldsStorable(target, transmitter) && resourceOwner.Storager.MaxResourcesCanBeSend() > 0)
            {
                yield return null;
            }
        }

        /// <summary>Loads the wagon until it is full by held items and nothing more is flying into it.</summary>
        public IEnumerator WaitUntilFull(Wagon target, ResourceOwner resourceOwner, WagonResourcesTransmitter transmitter)
        {
            transmitter.ReceiveTo(target);
            while (EngineObject.IsAlive(target) && (WagonNotFull(target) || NotLoaded(target)))
            {
                yield return null;
            }
        }

        /// <summary>Loads the wagon while it has room and the storage has stock, then waits for what is still flying.</summary>
        public IEnumerator WaitUntilResourcesAvailable(Wagon target, ResourceOwner resourceOwner, WagonResourcesTransmitter transmitter)
        {
            transmitter.ReceiveTo(target);
            while (EngineObject.IsAlive(target)
                && ((target.Storager.MaxResourcesCanBeSend() > 0 && resourceOwner.Storager.CurrentCount > 0) || NotLoaded(target)))
            {
                yield return null;
            }
        }

        private static bool WagonNotFull(Wagon wagon) => wagon.Storager.MaxCount - wagon.Storager.CurrentCount > 0;

        private static bool NotLoaded(Wagon wagon) => wagon.Storager.InProcessCount > 0;

        private static bool HoldsStorable(Wagon wagon, WagonResourcesTransmitter transmitter)
        {
            foreach (var item in wagon.resources.DBGCollection)
            {
                if (EngineObject.IsAlive(item) && transmitter.CanBeStored(item))
                {
                    return true;
                }
            }

            return false;
        }
    }
}
