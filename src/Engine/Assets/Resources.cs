using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Assets;

/// <summary>Assets and templates by name, as content registered them. A load makes the object the first time and returns the same one afterwards.</summary>
public static class Resources
{
    /// <summary>Registers how to make the resource called <paramref name="name"/>; names are unique.</summary>
    public static void Register(string name, Func<EngineObject> factory) => EngineRuntime.Current.Resources.Register(name, factory);

    /// <summary>The resource of this name and type; null when none is registered, it failed to build, or it is of another type.</summary>
    public static T? Load<T>(string name) where T : EngineObject => EngineRuntime.Current.Resources.Load<T>(name);

    public static bool IsRegistered(string name) => EngineRuntime.Current.Resources.IsRegistered(name);
}
