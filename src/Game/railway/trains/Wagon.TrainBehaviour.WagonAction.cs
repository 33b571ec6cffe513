using StorageAndDelivery;

namespace Railway;

public partial class Wagon
{
    public partial class TrainBehaviour
    {
        /// <summary>One instruction: a storage and what a wagon does there.</summary>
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
