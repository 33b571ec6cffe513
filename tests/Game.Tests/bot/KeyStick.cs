using System.Numerics;
using Hearthline.Engine.Input;

namespace Hearthline.Game.Tests.bot;

/// <summary>
/// The bot's hands: it walks the way a player on a keyboard does, holding W, A, S and D (one or two of them, so eight
/// directions), and lets go of them all to stand still.
/// </summary>
internal sealed class KeyStick
{
    /// <summary>The keys of each eighth of the circle, counter-clockwise from east (+x); W walks north (+z).</summary>
    private static readonly Key[][] Octants =
    [
        [Key.D], [Key.D, Key.W], [Key.W], [Key.W, Key.A], [Key.A], [Key.A, Key.S], [Key.S], [Key.S, Key.D],
    ];

    private static readonly Key[] All = [Key.W, Key.A, Key.S, Key.D];

    private int held = -1;

    public bool IsSteering => held >= 0;

    /// <summary>Holds the keys closest to walking along <paramref name="direction"/> on the ground (x, z).</summary>
    public void Walk(Vector2 direction)
    {
        var octant = (int)MathF.Round(MathF.Atan2(direction.Y, direction.X) / (MathF.PI / 4f));
        octant = ((octant % 8) + 8) % 8;
        if (octant == held)
        {
            return;
        }

        foreach (var key in All)
        {
            Input.Feed.Key(key, Array.IndexOf(Octants[octant], key) >= 0);
        }

        held = octant;
    }

    public void Release()
    {
        if (held < 0)
        {
            return;
        }

        foreach (var key in All)
        {
            Input.Feed.Key(key, false);
        }

        held = -1;
    }
}
