using ResourceManipulation;
using StorageAndDelivery;

/// <summary>
/// A train's item carrier. Only its instruction types are here so far: an instruction names a storage and what to do
/// there, and the cargo boat sails by the same kind of instructions.
/// </summary>
public class Wagon : ResourceOwner
{
    /// <summary>What a wagon or a boat does at a storage.</summary>
    public enum WagonActionType
    {
        PutIntoStorage = 0,
        GetFromStorageTillFull = 1,
        GetFromStorage = 2,
    }

    /// <summary>An instruction list that a train hands to all its wagons.</summary>
    [Serializable]
    public class TrainBehaviour
    {
        public List<WagonAction> actions = [];

        public List<WagonAction> Actions => actions;

        /// <summary>One instruction: the storage and the work there.</summary>
        [Serializable]
        public class WagonAction
        {
            public Storage? targetStorage;

            public WagonActionType whatToDo;

            public Storage? TargetStorage => targetStorage;

            public WagonActionType WhatToDo => whatToDo;
        }
    }
}
