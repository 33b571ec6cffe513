using Hearthline.Engine.Scenes;

namespace ResourceManipulation;

/// <summary>A physical item of the game: a scene object that flies between owners and stands for <see cref="AmountOf"/> units.</summary>
public class Resource : Behaviour
{
    /// <summary>How many units this one item stands for; plain items carry 1, bundles and placeholders more.</summary>
    public int AmountOf = 1;
}
