using Hearthline.Engine.Physics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Content;

/// <summary>The game's physics layers and which of them meet.</summary>
public static class GameLayers
{
    /// <summary>Resource sources, which tools search.</summary>
    public const int Resource = 8;

    /// <summary>The player character.</summary>
    public const int Player = 9;

    /// <summary>Trains and wagons.</summary>
    public const int Train = 10;

    /// <summary>Items, free, flying or held; a carried stack and its items too.</summary>
    public const int Item = 11;

    /// <summary>Zones that only the player and the trains enter (pads, footstep grounds).</summary>
    public const int Zone = 12;

    /// <summary>Names the layers and sets the collision matrix; call once per runtime, before boot.</summary>
    public static void Define()
    {
        Layers.Define(Resource, "Resource");
        Layers.Define(Player, "Player");
        Layers.Define(Train, "Train");
        Layers.Define(Item, "Item");
        // Items fly to the player and ride on its back: they must never push it.
        Physics.IgnoreLayerCollision(Item, Player);
        Layers.Define(Zone, "Zone");
        // A zone as wide as a meadow would otherwise pair with every tree, rock and item in it at every physics step.
        for (var layer = 0; layer < 32; layer++)
        {
            Physics.IgnoreLayerCollision(Zone, layer, layer is not (Player or Train));
        }
    }
}
