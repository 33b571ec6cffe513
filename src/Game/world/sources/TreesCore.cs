using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

namespace ResourceManipulation;

/// <summary>
/// A pair of trees that grow again: when one falls, a new tree is made from <see cref="template"/> where it stood after
/// <see cref="respawnDelay"/> seconds, at scale zero (the template grows it in). Both trees, and every regrown one at its
/// making, pass their full owners' items to <see cref="alternateOwner"/>. Destroying the pair cancels pending regrowth.
/// A felled tree that the pair grew is kept hidden and grows again as the next one, so trees are not made and destroyed
/// over and over while the player chops.
/// </summary>
public class TreesCore : ResourceCore
{
    public DestroyableTree? res0;

    public DestroyableTree? res1;

    /// <summary>The tree made again where one fell.</summary>
    public DestroyableTree? template;

    public float respawnDelay;

    public ResourceOwner? alternateOwner;

    // Room for both trees from the start, so the first fall of a pair grows no list in the middle of play.
    private readonly List<DestroyableTree> felled = new(2);
    private readonly List<(double Due, Vector3 Position)> regrowths = new(2);
    private Action<DestroyableTree>? onTreeDestroyed;

    // One delegate for every subscription: a method group makes a new one each time.
    private Action<DestroyableTree> TreeDestroyedHandler => onTreeDestroyed ??= OnTreeDestroyed;

    /// <summary>The pair's alternate owner; setting it passes it on to both placed trees (not to regrown ones).</summary>
    public override ResourceOwner? AlternateOwner
    {
        get => alternateOwner;
        set
        {
            alternateOwner = value;
            if (res0 is not null)
            {
                res0.AlternateOwner = value;
            }

            if (res1 is not null)
            {
                res1.AlternateOwner = value;
            }
        }
    }

    /// <summary>Remembers where <paramref name="tree"/> stood and grows a new tree there after the delay.</summary>
    public void OnTreeDestroyed(DestroyableTree tree)
    {
        tree.Destroyed -= TreeDestroyedHandler;
        if (tree.KeptWhenFelled)
        {
            felled.Add(tree);
        }

        regrowths.Add((Time.TimeSinceStartDouble + respawnDelay, tree.Transform.Position));
    }

    /// <summary>Makes a tree from the template at <paramref name="position"/> under the pair, unturned and at scale zero, and follows it.</summary>
    public void CreateTreeAtPosition(Vector3 position)
    {
        if (template is null)
        {
            return;
        }

        var tree = TakeFelled();
        if (tree is null)
        {
            tree = EngineObject.Instantiate(template, position, Quaternion.Identity, Transform);
            tree.KeptWhenFelled = true;
        }
        else
        {
            tree.Regrow();
            tree.Transform.SetPositionAndRotation(position, Quaternion.Identity);
            tree.SceneObject.SetActive(true);
        }

        tree.Transform.LocalScale = Vector3.Zero;
        tree.Destroyed += TreeDestroyedHandler;
        tree.AlternateOwner = alternateOwner;
    }

    protected override void Start()
    {
        base.Start();
        if (res0 is not null)
        {
            res0.Destroyed += TreeDestroyedHandler;
        }

        if (res1 is not null)
        {
            res1.Destroyed += TreeDestroyedHandler;
        }

        AlternateOwner = alternateOwner;
    }

    /// <summary>Grows the trees whose delay has run out, in the order they fell.</summary>
    protected override void Update()
    {
        base.Update();
        var now = Time.TimeSinceStartDouble;
        for (var i = 0; i < regrowths.Count; i++)
        {
            if (regrowths[i].Due <= now)
            {
                var position = regrowths[i].Position;
                regrowths.RemoveAt(i--);
                CreateTreeAtPosition(position);
            }
        }
    }

    protected override void OnDestroy() => StopAllRoutines();

    private DestroyableTree? TakeFelled()
    {
        while (felled.Count > 0)
        {
            var tree = felled[^1];
            felled.RemoveAt(felled.Count - 1);
            if (EngineObject.IsAlive(tree))
            {
                return tree;
            }
        }

        return null;
    }
}
