using Hearthline.Engine.Scenes;

namespace BarsPack.Factories;

/// <summary>Makes bars as copies of a template bar and keeps them.</summary>
public class BarFactory : Behaviour
{
    public Bar? template;

    [NonSerialized]
    public List<Bar> bars = [];

    /// <summary>A new, initialised copy of the template under <paramref name="parent"/>.</summary>
    public virtual Bar CreateBar(Transform? parent)
    {
        var bar = (template ?? throw new InvalidOperationException($"Bar factory '{Name}' has no template.")).Duplicate(parent);
        bars.Add(bar);
        return bar;
    }
}
