using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace BarsPack.Factories;

/// <summary>Makes world-space bars: kept under the factory, turned as the camera is, following their target.</summary>
public class WorldUIBarFactory : BarFactory
{
    public Camera? camera;

    public AttachToTransform? attachTemplate;

    public override Bar CreateBar(Transform? parent)
    {
        var bar = base.CreateBar(parent);
        bar.Transform.SetParent(Transform, worldPositionStays: true);
        if (camera is not null)
        {
            bar.Transform.Rotation = camera.Transform.Rotation;
        }

        bar.Transform.LocalScale = template!.Transform.LocalScale;
        attachTemplate?.AddToTransform(bar.Transform, parent);
        return bar;
    }
}
