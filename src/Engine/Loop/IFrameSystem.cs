namespace Hearthline.Engine.Loop;

/// <summary>A facility advanced once a frame after the routines and before the late updates (animators, particles, tweens).</summary>
internal interface IFrameSystem
{
    void Advance(float deltaTime);
}
