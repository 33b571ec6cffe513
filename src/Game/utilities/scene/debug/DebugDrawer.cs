using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

namespace Utilities;

/// <summary>The hidden behaviour behind the positioned debug messages; those belong to an editor, so it only keeps the frame and physics-step times.</summary>
public class DebugDrawer : Behaviour
{
    /// <summary>The name of the drawer's object.</summary>
    public const string ObjectName = "Debug Drawer";

    /// <summary>Marker objects made by the drawer; none outside an editor.</summary>
    internal List<SceneObject> loggedObjects = [];

    /// <summary>The last frame time.</summary>
    internal float deltaTime;

    /// <summary>The last physics step time.</summary>
    internal float fixedDeltaTime;

    /// <summary>A message shown at a position for <paramref name="time"/> seconds in an editor; nothing here.</summary>
    public void Log(string message, Vector3 position, float time)
    {
    }

    /// <summary>An icon on a scene object in an editor; nothing here.</summary>
    public void DrawIcon(SceneObject sceneObject, int index)
    {
    }

    /// <summary>Called when the engine creates the drawer: hides its object and starts with no markers.</summary>
    protected override void Awake()
    {
        SceneObject.HideFlags |= HideFlags.HideInHierarchy;
        loggedObjects = [];
    }

    protected override void Update() => deltaTime = Time.DeltaTime;

    protected override void FixedUpdate() => fixedDeltaTime = Time.FixedDeltaTime;
}
