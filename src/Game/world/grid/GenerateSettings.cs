using System.Numerics;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;

/// <summary>How the grid varies every object it places: a random turn and scale of the visual, and a blocker under it.</summary>
public class GenerateSettings : DataAsset
{
    /// <summary>The least and the greatest scale factor.</summary>
    public Vector2 _scaleFactor = Vector2.One;

    /// <summary>The least and the greatest turn in degrees about the vertical axis.</summary>
    public Vector2 _rotateFactor = Vector2.Zero;

    /// <summary>Added under every visual, for example a collider that keeps the player out; optional.</summary>
    public SceneObject? blockingPlayerObjectTemplate;

    /// <summary>Turns and scales <paramref name="target"/> at random and puts a blocker under it.</summary>
    public void ApplySettings(Transform target)
    {
        target.LocalRotation = Rotation.Euler(0f, EngineRandom.Range(_rotateFactor.X, _rotateFactor.Y), 0f);
        target.LocalScale *= EngineRandom.Range(_scaleFactor.X, _scaleFactor.Y);
        if (blockingPlayerObjectTemplate is null)
        {
            return;
        }

        var blocker = EngineObject.Instantiate(blockingPlayerObjectTemplate, target);
        blocker.Transform.LocalPosition = Vector3.Zero;
        blocker.Layer = blockingPlayerObjectTemplate.Layer;
    }
}
