using System.Numerics;
using Hearthline.Engine.Scenes;

namespace ResourceManipulation;

/// <summary>The base of every item: its type and the size of its box.</summary>
public class Collectable : Behaviour
{
    /// <summary>The item's type; set in the template.</summary>
    public TypeOfResource type;

    /// <summary>The item's box size in its own units; set in the template.</summary>
    public Vector3 size;

    public Vector3 Size => size;

    /// <summary>The item's height in the world: <see cref="size"/>.y times the world scale's y. Stacks and piles lay items by it.</summary>
    public float Height => size.Y * Transform.LossyScale.Y;
}
