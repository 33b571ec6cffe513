using Hearthline.Engine.Scenes;

/// <summary>Activates the listed objects when it is created: pieces a template keeps hidden while it is edited.</summary>
public class ObjectsEnablerOnAwake : Behaviour
{
    public List<SceneObject?> objectsToEnableOnAwake = [];

    protected override void Awake()
    {
        foreach (var target in objectsToEnableOnAwake)
        {
            if (EngineObject.IsAlive(target))
            {
                target.SetActive(true);
            }
        }
    }
}
