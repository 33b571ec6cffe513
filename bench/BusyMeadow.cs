using System.Numerics;
using Hearthline.Engine.Scenes;
using StorageAndDelivery;

namespace Hearthline.Bench;

/// <summary>
/// Turns the loaded meadow into its busiest state: every point bought its workers and speed and the pebble field is
/// cleared (the debug menu's "Clear all"), the bank holds a few hundred logs and planks, and the player stands on the
/// station storage's put pad, so logs fly from the bank into it all the time while the trains load, sell and queue.
/// </summary>
internal static class BusyMeadow
{
    public static void Prepare()
    {
        var manager = SceneObject.FindFirst<GameManager>()!;
        manager.DebugClearAll();
        // Amounts a player holds: the logs go round (the trains sell what they load back into the bank), and the bank's
        // rows stay in the range whose texts are made once.
        GlobalItemsCounter.AddResource(TypeOfResource.Wood, 500);
        GlobalItemsCounter.AddResource(TypeOfResource.WoodPlank, 500);
        var station = SceneObject.FindAll<Storage>().First(s => s.Transform.Parent?.Name == "Station log storage");
        manager.player.Transform.Position = station.transmitterPlayer!.putResourcesButton!.Transform.Position + new Vector3(0f, 0.05f, 0f);
    }
}
