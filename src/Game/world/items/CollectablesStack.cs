using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Utilities;

namespace ResourceManipulation;

/// <summary>
/// The storager of a carried column of items that sways as its carrier moves: each item follows the one below it with a
/// lag that grows up the column (<see cref="pliableness"/>), items float apart while the column settles, and the lower
/// part leans along the line from item to item. Items fly to the top of the column and are re-placed on every
/// <see cref="ManualUpdate"/>, which the carrier calls (the player every frame and every physics step, a wagon every
/// frame). Items entering a stack carry an amount of 1. Updates allocate nothing.
/// </summary>
public class CollectablesStack : ResourceStorager
{
    /// <summary>Authored, read by nothing.</summary>
    public Vector2 collectablesRandomRotation;

    /// <summary>How loosely an item follows the one below it, over its height in the column (i ÷ 10); its last key's time also bounds the leaning part.</summary>
    public AnimationCurve? pliableness;

    public float heightOffsetChangeSpeed = 1.5f;

    /// <summary>The items root; made by <see cref="Init"/> when there is none.</summary>
    public Transform? childTransform;

    /// <summary>Extra lift of the bottom item, decaying to 0.</summary>
    public float heightOffset;

    /// <summary>Extra gap shared out between the items.</summary>
    public float summaryHeightSpacing;

    /// <summary>Game time of the previous update.</summary>
    [NonSerialized]
    public float prevTime;

    public Transform? ItemsRoot => childTransform;

    public override bool IsPositionStatic => false;

    /// <summary>
    /// Where an item flying to the stack aims: the stack's position when it holds nothing, the items root's when its
    /// top item is destroyed, else half an item above the top item.
    /// </summary>
    public Vector3 CollectPosition
    {
        get
        {
            if (resources is null || !resources.Any())
            {
                return Transform.Position;
            }

            var last = resources.Last();
            if (!EngineObject.IsAlive(last))
            {
                return childTransform?.Position ?? Transform.Position;
            }

            return last.Transform.Position + new Vector3(0f, last.Height / 2f, 0f);
        }
    }

    /// <summary>Readies the base and makes the items root "collectablesParentTransform" at the scene root when there is none, on the stack's layer.</summary>
    public override void Init(EList<Resource> resourcesList, Reference<int> maxResRef)
    {
        base.Init(resourcesList, maxResRef);
        childTransform ??= new SceneObject("collectablesParentTransform").Transform;
        childTransform.SceneObject.Layer = SceneObject.Layer;
    }

    public override Vector3 DynamicPosition(int id) => CollectPosition;

    /// <summary>
    /// Puts the item under the items root, on its layer, on top of the last held item (with that one's rotation), or at
    /// the stack with no rotation when nothing is held; the next update places it properly.
    /// </summary>
    public override void StorageResource(Resource resource)
    {
        var transform = resource.Transform;
        transform.SetParent(childTransform, worldPositionStays: true);
        resource.SceneObject.Layer = childTransform?.SceneObject.Layer ?? SceneObject.Layer;
        if (resources is null || !resources.Any())
        {
            transform.SetPositionAndRotation(Transform.Position, Quaternion.Identity);
            return;
        }

        var last = resources.Last();
        if (EngineObject.IsAlive(last))
        {
            transform.SetPositionAndRotation(last.Transform.Position + new Vector3(0f, last.Height, 0f), last.Transform.Rotation);
        }
    }

    /// <summary>Takes a living item out of the items root, keeping its world placement.</summary>
    public override void UnstorageResource(Resource resource)
    {
        if (EngineObject.IsAlive(resource))
        {
            resource.Transform.SetParent(null, worldPositionStays: true);
        }
    }

    /// <summary>Updates the column by the game time since the last call.</summary>
    public void ManualUpdate()
    {
        var now = Time.TimeSinceStart;
        UpdateStack(now - prevTime);
        prevTime = now;
    }

    /// <summary>Decays the lift, then places and turns the held items; nothing before <see cref="Init"/>.</summary>
    public void UpdateStack(float deltaTime)
    {
        if (resources is null)
        {
            return;
        }

        UpdateHeightOffset(deltaTime);
        if (resources.Any())
        {
            UpdateCollectablesPosition();
            UpdateCollectablesRotation();
        }
    }

    /// <summary>
    /// Takes a step off <see cref="heightOffset"/> (proportional above 3, linear below) and moves what was taken to
    /// <see cref="summaryHeightSpacing"/>, which shrinks by two thirds of each step.
    /// </summary>
    private void UpdateHeightOffset(float deltaTime)
    {
        var factor = heightOffset > 3f ? heightOffset / 2f : 1f;
        var step = MathF.Max(0f, heightOffsetChangeSpeed * factor * deltaTime);
        var old = heightOffset;
        heightOffset = MathF.Max(0f, old - step);
        var taken = MathF.Min(step, old - heightOffset);
        summaryHeightSpacing = MathF.Max(0f, summaryHeightSpacing + taken - (step / 1.5f));
    }

    /// <summary>Drops destroyed items, then places each item from the bottom up, following the one below by the curve.</summary>
    private void UpdateCollectablesPosition()
    {
        var list = resources!;
        var count = list.Count;
        var items = list.DBGCollection;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (!EngineObject.IsAlive(items[i]))
            {
                list.Remove(items[i]);
            }
        }

        var gap = summaryHeightSpacing / count;
        var below = Transform.Position;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i].Transform;
            var k = Math.Clamp(pliableness?.Evaluate(Math.Clamp(i / 10f, 0f, 1f)) ?? 0f, 0f, 1f);
            var position = item.Position;
            var y = i == 0 ? below.Y + heightOffset : below.Y + items[i - 1].Height + gap;
            position = new Vector3(below.X + (k * (position.X - below.X)), y, below.Z + (k * (position.Z - below.Z)));
            item.Position = position;
            below = position;
        }
    }

    /// <summary>Turns the lower part of the column along the line from item to item; the bottom item takes the stack's rotation.</summary>
    private void UpdateCollectablesRotation()
    {
        var items = resources!.DBGCollection;
        // Looking up with forward as the hint is a half turn; with the one below it, a straight column takes the stack's rotation.
        var baseRotation = Rotation.LookRotation(Vector3.UnitY, Vector3.UnitZ) * Transform.Rotation;
        var limit = pliableness is { Length: > 0 } curve ? 10f * curve[curve.Length - 1].Time : 0f;
        var height = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (i == 0)
            {
                item.Transform.Rotation = Transform.Rotation;
            }
            else if (EngineObject.IsAlive(items[i - 1]))
            {
                var along = item.Transform.Position - items[i - 1].Transform.Position;
                item.Transform.Rotation = Rotation.LookRotation(along, Vector3.UnitZ) * baseRotation;
            }

            height += item.Height;
            if (height > limit)
            {
                break;
            }
        }
    }
}
