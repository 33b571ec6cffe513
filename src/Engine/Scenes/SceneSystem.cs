/*
 * Keeps the table of scene definitions and turns them into loaded scenes, either at once or
 * through a queue. Load and LoadAsync feed that queue, ProcessPendingLoads drains it, and both
 * routes end in LoadNow, which calls Build to unload old scenes if asked, run the definition's
 * builder and announce the result. The active scene, the scene under construction and the load
 * depth are shared state that decides where new objects go and whether a load must wait. The find
 * methods walk the loaded scenes in load order and the kept scene last.
 */
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;

namespace Hearthline.Engine.Scenes;

/// <summary>The runtime's scenes: the registered definitions, the loaded scenes, the active one and the one kept across loads.</summary>
internal sealed class SceneSystem(EngineRuntime runtime)
{
    private readonly List<SceneDefinition> definitions = [];
    private readonly List<Scene> loaded = [];
    /// <summary>
    /// A null Operation marks a Load call that had to wait; LoadAsync entries carry the operation
    /// to complete.
    /// </summary>
    private readonly List<(SceneDefinition Definition, LoadSceneMode Mode, SceneLoadOperation? Operation)> pending = [];
    private Scene? active;
    private Scene? building;
    /// <summary>
    /// Above zero while LoadNow is building, which makes Load queue instead of nesting.
    /// </summary>
    private int loadDepth;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>The hidden scene of objects kept across scene loads; always loaded, never listed.</summary>
    public Scene KeptScene { get; } = new("KeepAcrossLoads", -1) { IsLoaded = true };

    public IReadOnlyList<SceneDefinition> Definitions => definitions;

    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>
    /// Reading this can change state: with no active scene it creates an empty one and adds it to
    /// the loaded list.
    /// </summary>
    public Scene ActiveScene => active ??= CreateEmptyScene();

    /// <summary>
    /// During a build, objects go to the unfinished scene, which is neither in the loaded list nor
    /// active yet.
    /// </summary>
    public Scene SceneForNewObjects => building ?? ActiveScene;

    public SceneDefinition Register(string name, Action<Scene> build)
    {
        if (definitions.Any(d => d.Name == name))
        {
            throw new InvalidOperationException($"A scene named '{name}' is registered already.");
        }

        // The build index is the position in the list: with two scenes registered, the next gets
        // 2. Lookup by index relies on this, so entries must not be removed or reordered.
        var definition = new SceneDefinition(name, definitions.Count, build);
        definitions.Add(definition);
        return definition;
    }

    public SceneDefinition Definition(string name)
        => definitions.FirstOrDefault(d => d.Name == name) ?? throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));

    public SceneDefinition Definition(int buildIndex)
        => buildIndex >= 0 && buildIndex < definitions.Count ? definitions[buildIndex] : throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene has this build index.");

    public bool SetActive(Scene scene)
    {
        // The kept scene is refused too, since it is loaded but not in the list.
        if (!scene.IsLoaded || !loaded.Contains(scene))
        {
            return false;
        }

        active = scene;
        return true;
    }

    /// <summary>
    /// Loads now when no frame pass runs, else at the end of the frame, so no pass sees its objects vanish. A load asked
    /// for while another scene loads (by its objects' creation) waits until that load is done.
    /// </summary>
    public void Load(SceneDefinition definition, LoadSceneMode mode)
    {
        if (runtime.Loop.InFrame || loadDepth > 0)
        {
            pending.Add((definition, mode, null));
        }
        else
        {
            LoadNow(definition, mode);
        }
    }

    /// <summary>
    /// Always queues, even outside a frame, so the caller gets the operation back before any
    /// building starts.
    /// </summary>
    public SceneLoadOperation LoadAsync(SceneDefinition definition, LoadSceneMode mode)
    {
        var operation = new SceneLoadOperation(definition.Name, mode) { RequestedFrame = runtime.Time.FrameCount };
        pending.Add((definition, mode, operation));
        return operation;
    }

    /// <summary>Runs the loads that wait for the end of the frame; an asynchronous one prepares for a frame and then waits for its activation.</summary>
    public void ProcessPendingLoads()
    {
        // Count is read afresh each time round, so a plain load queued by a scene built here still
        // runs within this call.
        for (var i = 0; i < pending.Count; i++)
        {
            var (definition, mode, operation) = pending[i];
            if (operation is not null)
            {
                operation.Progress = 0.9f;
                // An operation requested in frame 10 is held while the count is 10 and can
                // activate from frame 11 on. A held entry stays queued without blocking those
                // behind it.
                if (!operation.AllowActivation || runtime.Time.FrameCount <= operation.RequestedFrame)
                {
                    continue;
                }
            }

            // Removed before loading, so a nested call cannot run the entry again; stepping i back
            // keeps the next entry from being skipped.
            pending.RemoveAt(i--);
            var scene = LoadNow(definition, mode);
            operation?.Complete(scene);
        }
    }

    public Scene LoadNow(SceneDefinition definition, LoadSceneMode mode)
    {
        Scene scene;
        loadDepth++;
        try
        {
            scene = Build(definition, mode);
        }
        finally
        {
            // Restored even if a SceneLoaded handler throws, otherwise later Load calls would
            // queue as if a build were still running.
            loadDepth--;
        }

        // Outside a frame nothing else runs the loads asked for while this one ran.
        if (loadDepth == 0 && !runtime.Loop.InFrame)
        {
            ProcessPendingLoads();
        }

        // Outside a frame, a Single load queued by the builder has already run here, so the
        // returned scene may be unloaded again.
        return scene;
    }

    private Scene Build(SceneDefinition definition, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            // Walks a copy because Unload removes from the list. The kept scene is not in it and
            // so survives.
            foreach (var old in loaded.ToArray())
            {
                Unload(old);
            }

            // Leaves the slot empty so that the new scene takes it below; an additive load leaves
            // an existing active scene in place.
            active = null;
        }

        var scene = new Scene(definition.Name, definition.BuildIndex);
        // A builder may call LoadNow itself; the outer scene must become the target again
        // afterwards.
        var previous = building;
        building = scene;
        try
        {
            definition.Build(scene);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            Log.Error($"Scene '{definition.Name}' failed to build; it loads with the objects made so far.");
        }
        finally
        {
            building = previous;
        }

        scene.IsLoaded = true;
        loaded.Add(scene);
        active ??= scene;
        foreach (var root in scene.RootList.ToArray())
        {
            root.RefreshActive();
        }

        // Raised once the scene is listed and its roots are refreshed, and before an asynchronous
        // operation completes.
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    public void KeepAcrossLoads(SceneObject root)
    {
        if (root.IsTemplate)
        {
            throw new InvalidOperationException($"Template '{root.Name}' cannot be kept across scene loads.");
        }

        if (root.Scene != KeptScene)
        {
            root.MoveToScene(KeptScene);
        }
    }

    /// <summary>Destroys every scene, the kept one included (application end).</summary>
    public void UnloadAll()
    {
        foreach (var scene in loaded.ToArray())
        {
            Unload(scene);
        }

        DestroyRoots(KeptScene);
        // Cleared after the destruction, so loads queued while objects were being destroyed are
        // dropped too.
        pending.Clear();
        active = null;
    }

    /// <summary>How many scenes the finds walk: the loaded ones and the kept one.</summary>
    public int AllLoadedCount => loaded.Count + 1;

    /// <summary>The loaded scenes by index, the kept one last; an index loop over these allocates nothing.</summary>
    public Scene AllLoadedAt(int index) => index < loaded.Count ? loaded[index] : KeptScene;

    /// <summary>
    /// Evaluated lazily by index, so a change to the loaded list during the walk does not throw,
    /// though it can shift which scenes are visited.
    /// </summary>
    public IEnumerable<Scene> AllLoaded()
    {
        for (var i = 0; i < AllLoadedCount; i++)
        {
            yield return AllLoadedAt(i);
        }
    }

    public T? FindFirst<T>(bool includeInactive) where T : class
    {
        for (var s = 0; s < AllLoadedCount; s++)
        {
            var scene = AllLoadedAt(s);
            foreach (var root in scene.RootList)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public T[] FindAll<T>(bool includeInactive) where T : class
    {
        var result = new List<T>();
        // Reused for each root; the result is free of repeats only as long as
        // GetComponentsInChildren replaces the buffer's contents.
        var buffer = new List<T>();
        for (var s = 0; s < AllLoadedCount; s++)
        {
            var scene = AllLoadedAt(s);
            foreach (var root in scene.RootList)
            {
                root.GetComponentsInChildren(buffer, includeInactive);
                result.AddRange(buffer);
            }
        }

        return [.. result];
    }

    public SceneObject? FindWithTag(string tag)
    {
        for (var s = 0; s < AllLoadedCount; s++)
        {
            var scene = AllLoadedAt(s);
            foreach (var root in scene.RootList)
            {
                var found = FindWithTag(root, tag);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Searches depth first, testing a parent before its children. An inactive or destroyed object
    /// rules out its whole subtree.
    /// </summary>
    private static SceneObject? FindWithTag(SceneObject obj, string tag)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return null;
        }

        if (obj.Tag == tag)
        {
            return obj;
        }

        foreach (var child in obj.Transform.ChildList)
        {
            var found = FindWithTag(child.SceneObject, tag);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private void Unload(Scene scene)
    {
        // Runs while the scene still counts as loaded, so code triggered by the destruction can
        // still find it in the list.
        DestroyRoots(scene);
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (active == scene)
        {
            active = null;
        }
    }

    private void DestroyRoots(Scene scene)
    {
        foreach (var root in scene.RootList.ToArray())
        {
            runtime.Destroyer.DestroyNow(root);
        }
    }

    private Scene CreateEmptyScene()
    {
        // Has no definition, hence index -1, and raises no SceneLoaded. Being listed, it is
        // unloaded by the next Single load like the others.
        var scene = new Scene("Untitled", -1) { IsLoaded = true };
        loaded.Add(scene);
        return scene;
    }
}
