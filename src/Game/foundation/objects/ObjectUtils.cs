using EngineObjectBase = Hearthline.Engine.Scenes.EngineObject;

namespace Morvex.EngineObject.Utils;

/// <summary>Destruction and liveness of engine objects, for code that holds references which may have gone stale.</summary>
public static class ObjectUtils
{
    /// <summary>Destroys <paramref name="obj"/> at the end of the frame (it reads as destroyed at once); a missing or destroyed object is left alone.</summary>
    public static void SafeDestroy(EngineObjectBase? obj) => EngineObjectBase.Destroy(obj);

    /// <summary>True for a missing reference and for a destroyed engine object; false for any other object.</summary>
    public static bool IsNull<T>(T? obj)
        where T : class
        => obj is null || (obj is EngineObjectBase engineObject && !EngineObjectBase.IsAlive(engineObject));
}
