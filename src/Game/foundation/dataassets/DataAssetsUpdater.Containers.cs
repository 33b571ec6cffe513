/*
 * Closes the generic container over each interface the updater drives, giving each of its five
 * lists its own entry type. A list copies each container's Value into its run-time list at
 * start-up, so changing a container later does not alter the walks.
 */
using Morvex.CommonInterfaces;

namespace Morvex.DataAssetUtils;

public sealed partial class DataAssetsUpdater
{
    [Serializable]
    public sealed class InitializableContainer : ObjectContainer<IInitializable>
    {
        /// <summary>
        /// Needed because the other constructor suppresses the implicit one; a container left empty
        /// is logged and skipped.
        /// </summary>
        public InitializableContainer()
        {
        }

        public InitializableContainer(IInitializable obj)
            : base(obj)
        {
        }
    }

    /// <summary>
    /// Disposal runs in list order, not in reverse.
    /// </summary>
    [Serializable]
    public sealed class DisposableContainer : ObjectContainer<IDisposable>
    {
        public DisposableContainer()
        {
        }

        public DisposableContainer(IDisposable obj)
            : base(obj)
        {
        }
    }

    [Serializable]
    public sealed class UpdatableContainer : ObjectContainer<IUpdatable>
    {
        public UpdatableContainer()
        {
        }

        public UpdatableContainer(IUpdatable obj)
            : base(obj)
        {
        }
    }

    [Serializable]
    public sealed class FixedUpdatableContainer : ObjectContainer<IFixedUpdatable>
    {
        public FixedUpdatableContainer()
        {
        }

        public FixedUpdatableContainer(IFixedUpdatable obj)
            : base(obj)
        {
        }
    }

    /// <summary>
    /// An object that also implements IUpdatable needs an UpdatableContainer too to get both calls.
    /// </summary>
    [Serializable]
    public sealed class LateUpdatableContainer : ObjectContainer<ILateUpdatable>
    {
        public LateUpdatableContainer()
        {
        }

        public LateUpdatableContainer(ILateUpdatable obj)
            : base(obj)
        {
        }
    }
}
