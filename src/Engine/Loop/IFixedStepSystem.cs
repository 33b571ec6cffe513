namespace Hearthline.Engine.Loop;

/// <summary>A facility stepped once per fixed step after the fixed updates (physics simulation and its callbacks).</summary>
internal interface IFixedStepSystem
{
    void Step(float fixedDeltaTime);
}
