using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using ResourceManipulation;

namespace Hearthline.Game.Tests.Content;

/// <summary>A stand-in for the player in the items yard: walks a circle and keeps its carried stack updated, as the player does, every frame and every physics step.</summary>
internal sealed class YardCarrier : Behaviour
{
    public CollectablesStack? stack;
    public float radius = 2f;

    /// <summary>Degrees per second along the circle.</summary>
    public float speed = 50f;

    private Vector3 centre;
    private float angle;

    protected override void Start() => centre = Transform.Position - new Vector3(radius, 0f, 0f);

    protected override void Update()
    {
        angle += Time.DeltaTime * speed * Rotation.Deg2Rad;
        var offset = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * radius;
        var heading = new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle));
        Transform.SetPositionAndRotation(centre + offset, Rotation.LookRotation(heading, Vector3.UnitY));
        stack?.ManualUpdate();
    }

    protected override void FixedUpdate() => stack?.ManualUpdate();
}
