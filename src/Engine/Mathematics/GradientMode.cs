namespace Hearthline.Engine.Mathematics;

/// <summary>How a gradient fills the stretch between two keys.</summary>
public enum GradientMode
{
    /// <summary>Linear blend from one key to the next.</summary>
    Blend,

    /// <summary>No blend: each key's value holds over the stretch that ends at it.</summary>
    Fixed,
}
