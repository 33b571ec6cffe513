using Hearthline.Engine.Assets;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using Morvex.CollectionUtils;

namespace Morvex.CustomScenesManager;

/// <summary>The "Scenes Collection" data asset: the build index of every scene by its GUID text. Loaded on first use and kept.</summary>
public sealed class ScenesCollection : DataAsset
{
    public const string fileName = "Scenes Collection";

    private static ScenesCollection? instance;

    [SerializeField]
    internal DictionarySerialized<string, SceneData> scenesData = new();

    static ScenesCollection() => EngineRuntime.RegisterReset(static () => instance = null);

    /// <summary>The build index stored for the GUID; a GUID the collection does not hold fails with the map's key-not-found error.</summary>
    public static int GetSceneBuildIndex(string sceneObjectGUID) => Get().scenesData[sceneObjectGUID].BuildIndex;

    private static ScenesCollection Get()
    {
        if (!IsAlive(instance))
        {
            instance = Resources.Load<ScenesCollection>(fileName)
                ?? throw new InvalidOperationException("Scenes Collection asset is missing.");
        }

        return instance;
    }

    /// <summary>One scene of the collection, filed under its GUID text.</summary>
    [Serializable]
    public sealed class SceneData : IDictionaryKeyProvider<string>
    {
        [SerializeField]
        internal string sceneObjectGUID = "";

        [SerializeField]
        internal int buildIndex;

        public SceneData()
        {
        }

        public SceneData(string sceneObjectGUID, int buildIndex)
        {
            this.sceneObjectGUID = sceneObjectGUID;
            this.buildIndex = buildIndex;
        }

        public int BuildIndex => buildIndex;

        public string GetKey() => sceneObjectGUID;
    }
}
