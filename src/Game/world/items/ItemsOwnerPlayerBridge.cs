namespace DefaultNamespace.Refactoring.Items;

/// <summary>The player as an owner of the pad model. For now it only names the player controller it stands for.</summary>
public class ItemsOwnerPlayerBridge : ItemsOwner
{
    public PlayerController? PlayerController;
}
