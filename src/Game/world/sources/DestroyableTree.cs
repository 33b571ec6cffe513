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

    /// <summary>Set by the pair that grew the tree: once felled it is kept hidden, to grow again in place of a new copy.</summary>
    internal bool KeptWhenFelled { get; set; }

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

    /// <summary>Hides the tree, raises <see cref="Destroyed"/>, drops its subscribers and destroys the object (unless the pair keeps it).</summary>
    public void DestroyTree()
    {
        SceneObject.SetActive(false);
        Destroyed?.Invoke(this);
        Destroyed = null;
        if (!KeptWhenFelled)
        {
            EngineObject.Destroy(SceneObject);
        }
    }

    /// <summary>Makes a kept tree whole again, as a new copy of its template would be: every part shown, no damage taken.</summary>
    internal void Regrow()
    {
        foreach (var part in treeParts)
        {
            part.transform?.SceneObject.SetActive(true);
        }

        totalDamage = 0f;
        currentDamage = 0f;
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
