using System.Numerics;
using Hearthline.Engine.Scenes;
using ResourceManipulation;
using Utilities;

namespace NpcWork;

/// <summary>
/// Makes a mine's workers at its spawn point and hands each one a source in turn, <see cref="workersPerResource"/>
/// workers to a source before the next. It only ever adds workers; they go with the mine when the level is passed.
/// </summary>
public class WorkersHive : Behaviour
{
    public Worker? workerTemplate;

    public List<Worker> workers = [];

    public Transform? spawnPosition;

    /// <summary>Receives the workers' items: the mine's storage.</summary>
    public ResourceOwner? resourceOwner;

    public int workersPerResource = 1;

    public List<ResourceCore> processTargets = [];

    public MiningUpgrades? upgrades;

    public event Action<Worker>? WorkerCreated;

    public List<Worker> Workers => workers;

    public int CurrentWorkersCount => workers.Count;

    /// <summary>Takes the upgrades and the sources and makes the level's workers, each placed on its stand point at once.</summary>
    public void Init(MiningUpgrades miningUpgrades, List<ResourceCore> sources)
    {
        upgrades = miningUpgrades;
        processTargets = sources;
        for (var i = 0; i < miningUpgrades.WorkersAmount; i++)
        {
            CreateNewWorker(warp: true);
        }
    }

    /// <summary>Makes one worker that walks out of the hive.</summary>
    public void CreateNewWorker() => CreateNewWorker(warp: false);

    /// <summary>Makes one worker at the spawn point for the next source in turn; nothing while the hive is hidden.</summary>
    public void CreateNewWorker(bool warp)
    {
        if (!SceneObject.ActiveInHierarchy || workerTemplate is null || upgrades is null || resourceOwner is null || processTargets.Count == 0)
        {
            return;
        }

        var at = spawnPosition?.Position ?? Transform.Position;
        var worker = EngineObject.Instantiate(workerTemplate, at, Quaternion.Identity, Transform);
        var turn = workersPerResource == 0 ? 0 : workers.Count / workersPerResource;
        var source = processTargets[MathUtils.Loop(turn, processTargets.Count)];
        workers.Add(worker);
        worker.Init(source, resourceOwner, upgrades, warp);
        WorkerCreated?.Invoke(worker);
    }

    /// <summary>Makes workers (walking) until there are <paramref name="count"/>; never removes any.</summary>
    public void SetWorkersCount(int count)
    {
        for (var i = workers.Count; i < count; i++)
        {
            CreateNewWorker(warp: false);
        }
    }

    /// <summary>Destroys every worker.</summary>
    public void ClearAll()
    {
        foreach (var worker in workers)
        {
            if (IsAlive(worker))
            {
                Destroy(worker.SceneObject);
            }
        }

        workers.Clear();
    }
}
