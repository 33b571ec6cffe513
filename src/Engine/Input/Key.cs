namespace Hearthline.Engine.Input;

/// <summary>The keys the game reads.</summary>
public enum Key
{
    None,
    W,
    A,
    S,
    D,
    Up,
    Down,
    Left,
    Right,
    Space,
    Escape,
    Enter,
    F1,
    F3,
    B,
}
