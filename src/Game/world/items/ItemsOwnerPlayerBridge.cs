using ResourceManipulation;

namespace DefaultNamespace.Refactoring.Items;

/// <summary>The player as an items owner: he pays pads from his carried stack, and from the bank when he carries nothing they want.</summary>
public class ItemsOwnerPlayerBridge : OwnerBridge
{
    /// <summary>The player; set by whoever makes the bridge.</summary>
    public PlayerController? PlayerController;

    protected override ResourceOwner? Wrapped => PlayerController;
}
