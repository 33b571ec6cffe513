using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Utilities.AlphaAnimation;

/// <summary>Animates the colour of a mesh renderer's own material; the renderer is off while the alpha is 0 and on otherwise.</summary>
public class AlphaAnimatedMesh : Renderable
{
    private MeshRenderer? meshRenderer;

    public override Color Color
    {
        get => MeshRenderer.Material.GetColor(Material.ColorPropertyName);
        set
        {
            var target = MeshRenderer;
            target.Material.SetColor(Material.ColorPropertyName, value);
            if (value.A <= 0f && target.Enabled)
            {
                target.Enabled = false;
            }
            else if (value.A > 0f && !target.Enabled)
            {
                target.Enabled = true;
            }
        }
    }

    private MeshRenderer MeshRenderer => EngineObject.IsAlive(meshRenderer) ? meshRenderer : meshRenderer = Find<MeshRenderer>();
}
