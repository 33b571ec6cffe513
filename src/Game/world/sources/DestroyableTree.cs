using Hearthline.Engine.Scenes;

namespace ResourceManipulation;

/// <summary>
/// A tree that loses one of its parts (crown cones) with every hit that makes at least one item, whatever the number of
/// items, and vanishes when its last part is hidden. It keeps its authored turn.
/// </summary>
public class DestroyableTree : ResourceCore
{
    public List<TreePart> treeParts = [];

    /// <summary>All damage offered to the tree, before the tier check.</summary>
    public float totalDamage;

    /// <summary>Raised once, as the tree vanishes.</summary>
    public event Action<DestroyableTree>? Destroyed;

    public float MaxDamage => requiredDamagePerResource * treeParts.Count;

    public override void TakeDamage(float damage, ResourceOwner owner)
    {
        totalDamage += damage;
        base.TakeDamage(damage, owner);
    }

    /// <summary>The base throw; a throw of at least one item hides the first part still shown, and the last one hidden fells the tree.</summary>
    public override void ThrowResourcesAmount(float count, ResourceOwner owner)
    {
        base.ThrowResourcesAmount(count, owner);
        if (count <= 0f)
        {
            return;
        }

        var part = treeParts.Find(static p => p.transform is not null && p.transform.SceneObject.ActiveSelf);
        part?.transform!.SceneObject.SetActive(false);
        if (!treeParts.Exists(static p => p.transform is not null && p.transform.SceneObject.ActiveSelf))
        {
            DestroyTree();
        }
    }

    /// <summary>Hides the tree, raises <see cref="Destroyed"/>, drops its subscribers and destroys the object.</summary>
    public void DestroyTree()
    {
        SceneObject.SetActive(false);
        Destroyed?.Invoke(this);
        Destroyed = null;
        EngineObject.Destroy(SceneObject);
    }

    /// <summary>A tree keeps the turn it was placed with.</summary>
    protected override void Start()
    {
    }

    /// <summary>One part of a tree: the damage the designer meant it to take and its visual.</summary>
    [Serializable]
    public class TreePart
    {
        public float totalDamageToHide;

        public Transform? transform;
    }
}
