namespace Hearthline.Engine.Loop;

/// <summary>A facility stepped once per fixed step after the fixed updates (physics simulation and its callbacks).</summary>
internal interface IFixedStepSystem
{
    /// <summary>Systems step by ascending order, then in the order they joined; the physics world steps last.</summary>
    int Order => 0;

    void Step(float fixedDeltaTime);
}
