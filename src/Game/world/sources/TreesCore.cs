using System.Numerics;
using Hearthline.Engine.Scenes;
using Utilities;

namespace ResourceManipulation;

/// <summary>
/// A pair of trees that grow again: when one falls, a new tree is made from <see cref="template"/> where it stood after
/// <see cref="respawnDelay"/> seconds, at scale zero (the template grows it in). Both trees, and every regrown one at its
/// making, pass their full owners' items to <see cref="alternateOwner"/>. Destroying the pair cancels pending regrowth.
/// </summary>
public class TreesCore : ResourceCore
{
    public DestroyableTree? res0;

    public DestroyableTree? res1;

    /// <summary>The tree made again where one fell.</summary>
    public DestroyableTree? template;

    public float respawnDelay;

    public ResourceOwner? alternateOwner;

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
        tree.Destroyed -= OnTreeDestroyed;
        var position = tree.Transform.Position;
        StartRoutine(RoutineUtils.Delay(respawnDelay, () => CreateTreeAtPosition(position)));
    }

    /// <summary>Makes a tree from the template at <paramref name="position"/> under the pair, unturned and at scale zero, and follows it.</summary>
    public void CreateTreeAtPosition(Vector3 position)
    {
        if (template is null)
        {
            return;
        }

        var tree = EngineObject.Instantiate(template, position, Quaternion.Identity, Transform);
        tree.Transform.LocalScale = Vector3.Zero;
        tree.Destroyed += OnTreeDestroyed;
        tree.AlternateOwner = alternateOwner;
    }

    protected override void Start()
    {
        base.Start();
        if (res0 is not null)
        {
            res0.Destroyed += OnTreeDestroyed;
        }

        if (res1 is not null)
        {
            res1.Destroyed += OnTreeDestroyed;
        }

        AlternateOwner = alternateOwner;
    }

    protected override void OnDestroy() => StopAllRoutines();
}
