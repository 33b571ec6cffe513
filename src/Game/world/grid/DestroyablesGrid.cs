using Decoration.GridOutline;
using Hearthline.Engine.Scenes;

/// <summary>The grid of zones of destroyable sources that lock what lies under them. For now it has no zones, so there is nothing to wire, clear or save.</summary>
public class DestroyablesGrid : Behaviour
{
    /// <summary>Wires the zones for the player; called by the level at every level load.</summary>
    public void Init(PlayerController player, OutlineController? outline)
    {
    }

    /// <summary>Deletes the grid's saved state when the level is passed; there is none yet.</summary>
    public void ClearGridSaves()
    {
    }

    /// <summary>For testers: destroys every zone's objects; there are none yet.</summary>
    public void DestroyGridObjects()
    {
    }
}
