using Hearthline.Engine.Scenes;
using Utilities;

namespace ResourceManipulation;

/// <summary>
/// A source that vanishes after it has thrown <see cref="throwAmountBeforeDestroy"/> items (the bushes and pebbles of a
/// level's grid). Items that found no room count all the same.
/// </summary>
public class DestroyableResourceCore : ResourceCore
{
    /// <summary>How many items it still throws before it vanishes.</summary>
    public int throwAmountBeforeDestroy = 3;

    /// <summary>The visual, which the grid restyles.</summary>
    public Transform? _visualPart;

    /// <summary>Raised once, as the source vanishes.</summary>
    public event Action<DestroyableResourceCore>? Destroyed;

    public Transform? VisualPart => _visualPart;

    /// <summary>The base throw, then counts the items down and vanishes at 0.</summary>
    public override void ThrowResourcesAmount(float count, ResourceOwner owner)
    {
        base.ThrowResourcesAmount(count, owner);
        throwAmountBeforeDestroy -= MathUtils.RoundToInt(count);
        if (throwAmountBeforeDestroy <= 0)
        {
            DestroyTree();
        }
    }

    /// <summary>Hides the source, raises <see cref="Destroyed"/>, drops its subscribers and destroys the object.</summary>
    public void DestroyTree()
    {
        SceneObject.SetActive(false);
        Destroyed?.Invoke(this);
        Destroyed = null;
        EngineObject.Destroy(SceneObject);
    }
}
