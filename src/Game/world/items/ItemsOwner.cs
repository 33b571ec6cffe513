namespace DefaultNamespace.Refactoring.Items;

/// <summary>An owner of items in the pad model: what it requires and possesses. For now it is only the type that zones name in their manual calls.</summary>
public class ItemsOwner
{
}
