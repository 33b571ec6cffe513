namespace Hearthline.Engine.Navigation;

/// <summary>How far the agent's path reaches.</summary>
public enum NavMeshPathStatus
{
    /// <summary>The path ends at the destination.</summary>
    PathComplete,

    /// <summary>No way round the obstacles was found; the path goes straight, as far as it can.</summary>
    PathPartial,

    /// <summary>The agent has no path.</summary>
    PathInvalid,
}
