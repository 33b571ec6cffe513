using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

namespace ResourceManipulation;

/// <summary>
/// Items that were banked rest here, inactive, until a source throws an item of their template again: chopping and
/// banking then make and destroy no object. A resting item whose object died (its scene was unloaded) is dropped when met.
/// </summary>
public static class ItemPool
{
    private static readonly Dictionary<Resource, Stack<Resource>> resting = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<Resource, Resource> templates = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many items of a template each pile or train asked to have made ahead.</summary>
    private static readonly Dictionary<Resource, Dictionary<ResourceOwner, int>> reserved = new(ReferenceEqualityComparer.Instance);

    // A pile bigger than this (a selling storage has no bound) makes its further items during play.
    private const int MostPrewarmed = 200;

    static ItemPool() => EngineRuntime.RegisterReset(static () =>
    {
        resting.Clear();
        templates.Clear();
        reserved.Clear();
    });

    /// <summary>An item of <paramref name="template"/>: one that rests, woken with the template's amount, scale and turn, or else a new copy.</summary>
    public static Resource Take(Resource template)
    {
        if (resting.TryGetValue(template, out var stack))
        {
            while (stack.TryPop(out var item))
            {
                if (!EngineObject.IsAlive(item))
                {
                    templates.Remove(item);
                    continue;
                }

                item.AmountOf = template.AmountOf;
                item.Transform.LocalScale = template.Transform.LocalScale;
                item.Transform.LocalRotation = template.Transform.LocalRotation;
                item.SceneObject.SetActive(true);
                return item;
            }
        }

        var copy = EngineObject.Instantiate(template);
        templates[copy] = template;
        return copy;
    }

    /// <summary>
    /// Makes resting copies of <paramref name="template"/>, each ready for its first flight to <paramref name="destination"/>,
    /// until the items of that template made so far cover <paramref name="count"/> for this destination on top of what
    /// every other destination asked for: a point that fills a pile with new products, or a stop that hands banked items
    /// to trains, then allocates nothing while the piles grow, even when they draw on one template.
    /// </summary>
    public static void Prewarm(Resource template, int count, ResourceOwner destination)
    {
        if (!reserved.TryGetValue(template, out var asks))
        {
            asks = new Dictionary<ResourceOwner, int>(ReferenceEqualityComparer.Instance);
            reserved.Add(template, asks);
        }

        asks[destination] = Math.Max(asks.GetValueOrDefault(destination), Math.Min(count, MostPrewarmed));
        var wanted = 0;
        foreach (var (owner, asked) in asks)
        {
            wanted += EngineObject.IsAlive(owner) ? asked : 0;
        }

        for (var i = MadeCount(template); i < wanted; i++)
        {
            var copy = EngineObject.Instantiate(template);
            templates[copy] = template;
            copy.PrepareFor(destination);
            Return(copy);
        }
    }

    /// <summary>Puts a banked item to rest: out of any parent, inactive, its flight stopped. An item that did not come from <see cref="Take"/> is destroyed.</summary>
    public static void Return(Resource item)
    {
        if (!EngineObject.IsAlive(item))
        {
            return;
        }

        if (!templates.TryGetValue(item, out var template))
        {
            EngineObject.Destroy(item.SceneObject);
            return;
        }

        item.Rest();
        if (item.Transform.Parent is not null)
        {
            item.Transform.SetParent(null);
        }

        item.SceneObject.SetActive(false);
        if (!resting.TryGetValue(template, out var stack))
        {
            stack = new Stack<Resource>();
            resting.Add(template, stack);
        }

        stack.Push(item);
    }

    /// <summary>The living items of <paramref name="template"/> the pool made, resting or in play.</summary>
    private static int MadeCount(Resource template)
    {
        var count = 0;
        foreach (var (item, madeFrom) in templates)
        {
            count += madeFrom == template && EngineObject.IsAlive(item) ? 1 : 0;
        }

        return count;
    }
}
