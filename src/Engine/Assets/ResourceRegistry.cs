/*
 * Builds named objects on demand from registered factories and caches them, and separately lists
 * data assets for teardown. Load can only build a name that was registered first. UnloadAll tears
 * down the listed assets and empties the cache but keeps the factories, so a later Load builds
 * anew.
 */
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Assets;

/// <summary>The runtime's resources by name, made on first load and shared afterwards, and every data asset made so far.</summary>
internal sealed class ResourceRegistry
{
    private readonly Dictionary<string, Func<EngineObject>> factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, EngineObject> loaded = new(StringComparer.Ordinal);
    private readonly List<DataAsset> assets = [];

    public void Register(string name, Func<EngineObject> factory)
    {
        if (!factories.TryAdd(name, factory))
        {
            throw new InvalidOperationException($"A resource named '{name}' is registered already.");
        }
    }

    public bool IsRegistered(string name) => factories.ContainsKey(name);

    public T? Load<T>(string name) where T : EngineObject
    {
        if (!loaded.TryGetValue(name, out var obj))
        {
            if (!factories.TryGetValue(name, out var factory))
            {
                return null;
            }

            try
            {
                obj = factory();
            }
            catch (Exception e)
            {
                // Nothing is cached on failure, so the next load runs the factory again.
                Log.Exception(e);
                Log.Error($"Resource '{name}' could not be made.");
                return null;
            }

            loaded[name] = obj;
        }

        // A destroyed object stays cached, so its name yields null, not a rebuild, until
        // UnloadAll.
        return EngineObject.IsAlive(obj) ? obj as T : null;
    }

    public void Track(DataAsset asset) => assets.Add(asset);

    public void UnloadAll()
    {
        // Loops over a copy because a teardown callback may create an asset, and Track would then
        // change the list mid-loop.
        foreach (var asset in assets.ToArray())
        {
            TearDown(asset);
        }

        assets.Clear();
        loaded.Clear();
    }

    private static void TearDown(DataAsset asset)
    {
        if (asset.IsTornDown)
        {
            return;
        }

        // Marked before the callbacks run, so a second call returns early even if they throw.
        asset.IsDestroyed = true;
        asset.IsTornDown = true;
        try
        {
            asset.TearDown();
        }
        catch (Exception e)
        {
            Log.Exception(e, asset);
        }
    }
}
