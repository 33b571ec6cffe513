using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using Rl = Raylib_cs.Raylib;

namespace Hearthline.Engine.Raylib;

/// <summary>
/// The material every mesh is drawn with: its colour lit by one directional light (Lambert) plus the ambient light.
/// Raylib's default shader has no lighting, and shapes drawn in one flat colour read as silhouettes.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        void main()
        {
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 towardsLight;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;
        void main()
        {
            float diffuse = max(dot(normalize(fragNormal), towardsLight), 0.0);
            finalColor = vec4(colDiffuse.rgb * (ambientColor + lightColor * diffuse), colDiffuse.a);
        }
        """;

    private readonly int towardsLightLocation;
    private readonly int lightColorLocation;
    private readonly int ambientLocation;
    private RlMaterial material;

    /// <summary>Compiles the shader; needs the window's GL context.</summary>
    public LitShader()
    {
        var shader = Rl.LoadShaderFromMemory(VertexSource, FragmentSource);
        towardsLightLocation = Rl.GetShaderLocation(shader, "towardsLight");
        lightColorLocation = Rl.GetShaderLocation(shader, "lightColor");
        ambientLocation = Rl.GetShaderLocation(shader, "ambientColor");
        material = Rl.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>Sets the light of the frame: the direction towards the light in draw space, its colour times intensity, and the ambient colour.</summary>
    public void SetLight(Vector3 towardsLight, Vector3 lightColor, Vector3 ambient)
    {
        Rl.SetShaderValue(material.Shader, towardsLightLocation, towardsLight, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(material.Shader, lightColorLocation, lightColor, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(material.Shader, ambientLocation, ambient, ShaderUniformDataType.Vec3);
    }

    /// <summary>Draws <paramref name="mesh"/> in <paramref name="color"/> with a model matrix in Raylib's convention.</summary>
    public void Draw(in Raylib_cs.Mesh mesh, RlColor color, Matrix4x4 model)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Rl.DrawMesh(mesh, material, model);
    }

    public void Dispose()
    {
        // Unloading the material also unloads its (non-default) shader.
        Rl.UnloadMaterial(material);
        material = default;
    }
}
