using Hearthline.Engine.Scenes;
using Level;

namespace StorageAndDelivery.Railway;

/// <summary>
/// Shows previews of the railways not built yet. For now it builds no previews: <see cref="OnLevelLoad"/> and
/// <see cref="ClearOnLevelLoad"/> do nothing.
/// </summary>
public class GhostRoadsController : Behaviour
{
    /// <summary>Builds the previews of a freshly loaded level; called at every level load. Does nothing yet.</summary>
    public void OnLevelLoad(GameLevel level)
    {
    }

    /// <summary>Drops the previews of the passed level; called at every level change. Does nothing yet.</summary>
    public void ClearOnLevelLoad()
    {
    }
}
