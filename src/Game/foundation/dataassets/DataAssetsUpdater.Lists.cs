using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Morvex.CollectionUtils;
using Morvex.CommonInterfaces;

namespace Morvex.DataAssetUtils;

public sealed partial class DataAssetsUpdater
{
    /// <summary>
    /// One of the updater's lists: the stored containers that content fills, and the run-time list of their objects
    /// that the updater walks, filled once by <see cref="Initialize"/>.
    /// </summary>
    [Serializable]
    public abstract class DataAssetsList<T> : ListContainerBase<T?>
        where T : class
    {
        [NonSerialized]
        private readonly List<T?> list = [];

        public override List<T?> GetList() => list;

        /// <summary>The objects to drive, in container order; an empty container or one whose object is not a T gives an empty entry.</summary>
        public abstract IEnumerable<T?> GetDataAssets();

        /// <summary>Appends <see cref="GetDataAssets"/> to the run-time list; an empty entry is a content fault, reported here and skipped by the walks.</summary>
        public void Initialize()
        {
            var start = list.Count;
            list.AddRange(GetDataAssets());
            for (var i = start; i < list.Count; i++)
            {
                if (list[i] is null)
                {
                    Log.Error($"Data Assets Updater: entry {i} of the {GetType().Name} has no object or one that is not {typeof(T).Name}; it is skipped.");
                }
            }
        }
    }

    [Serializable]
    public sealed class InitializablesList : DataAssetsList<IInitializable>
    {
        [SerializeField]
        internal List<InitializableContainer> list = [];

        public override IEnumerable<IInitializable?> GetDataAssets() => list.Select(static c => c.Value);
    }

    [Serializable]
    public sealed class DisposablesList : DataAssetsList<IDisposable>
    {
        [SerializeField]
        internal List<DisposableContainer> list = [];

        public override IEnumerable<IDisposable?> GetDataAssets() => list.Select(static c => c.Value);
    }

    [Serializable]
    public sealed class UpdatablesList : DataAssetsList<IUpdatable>
    {
        [SerializeField]
        internal List<UpdatableContainer> list = [];

        public override IEnumerable<IUpdatable?> GetDataAssets() => list.Select(static c => c.Value);
    }

    [Serializable]
    public sealed class FixedUpdatablesList : DataAssetsList<IFixedUpdatable>
    {
        [SerializeField]
        internal List<FixedUpdatableContainer> list = [];

        public override IEnumerable<IFixedUpdatable?> GetDataAssets() => list.Select(static c => c.Value);
    }

    [Serializable]
    public sealed class LateUpdatablesList : DataAssetsList<ILateUpdatable>
    {
        [SerializeField]
        internal List<LateUpdatableContainer> list = [];

        public override IEnumerable<ILateUpdatable?> GetDataAssets() => list.Select(static c => c.Value);
    }
}
