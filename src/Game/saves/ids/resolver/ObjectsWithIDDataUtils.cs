using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;

namespace Morvex.ObjectWithId.Resolver;

/// <summary>Loads the "Objects ID Data" asset once and keeps it.</summary>
public static class ObjectsWithIDDataUtils
{
    /// <summary>The resource name of the list.</summary>
    public const string dataName = "Objects ID Data";

    private static ObjectsWithIDData? data;

    static ObjectsWithIDDataUtils() => EngineRuntime.RegisterReset(static () => data = null);

    /// <summary>The cached list, loaded from the resources on the first call; none, with the error "No Objects ID Data found!", when there is none.</summary>
    public static ObjectsWithIDData? GetData()
    {
        if (data is not null)
        {
            return data;
        }

        data = Resources.Load<ObjectsWithIDData>(dataName);
        if (data is null)
        {
            Log.Error("No Objects ID Data found!");
        }

        return data;
    }
}
