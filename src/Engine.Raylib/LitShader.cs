using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using Rl = Raylib_cs.Raylib;

namespace Hearthline.Engine.Raylib;

/// <summary>
/// The material every mesh is drawn with: its colour lit by one directional light (Lambert, per vertex) plus the ambient light.
/// Raylib's default shader has no lighting, and shapes drawn in one flat colour read as silhouettes. A second program
/// takes the model matrix per instance, so many copies of one mesh in one colour go to the GPU in one draw call.
/// </summary>
/// <remarks>
/// The instance matrix sits at attribute locations of its own. Left to the linker it took 3 to 6, where Raylib's default
/// shader reads the vertex colour; an instanced draw leaves those locations enabled in the mesh's vertex array, so every
/// later draw of that mesh with the default shader (the outlines) took its colour from the stale matrices and drew nothing.
/// </remarks>
internal sealed unsafe class LitShader : IDisposable
{
    // Lit per vertex: a mesh of one colour with a diffuse light changes smoothly across each face, and a software
    // renderer then shades each pixel with a copy of the colour instead of a normalisation and a dot product.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 towardsLight;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 fragColor;
        void main()
        {
            float diffuse = max(dot(normalize(mat3(matNormal) * vertexNormal), towardsLight), 0.0);
            fragColor = vec4(colDiffuse.rgb * (ambientColor + lightColor * diffuse), colDiffuse.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Past the locations Raylib gives its own vertex attributes (position, uv, normal, colour, tangent, uv2, bones).
    // Normals turn by the cofactor matrix of the instance's, which is the inverse transpose times the determinant: the
    // determinant's sign is put right (the mirror into Raylib's frame makes it negative) and the normalisation removes
    // the rest, three cross products instead of an inverse.
    private const string InstancedVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        layout(location = 10) in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform vec3 towardsLight;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 fragColor;
        void main()
        {
            mat3 m = mat3(instanceTransform);
            vec3 c0 = cross(m[1], m[2]);
            vec3 normal = sign(dot(m[0], c0)) * (mat3(c0, cross(m[2], m[0]), cross(m[0], m[1])) * vertexNormal);
            float diffuse = max(dot(normalize(normal), towardsLight), 0.0);
            fragColor = vec4(colDiffuse.rgb * (ambientColor + lightColor * diffuse), colDiffuse.a);
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private Program single;
    private Program instanced;

    /// <summary>Compiles the shaders; needs the window's GL context.</summary>
    public LitShader()
    {
        single = new Program(Rl.LoadShaderFromMemory(VertexSource, FragmentSource));
        var shader = Rl.LoadShaderFromMemory(InstancedVertexSource, FragmentSource);
        // Raylib passes the instances' matrices through the attribute it finds at the model matrix's location.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Rl.GetShaderLocationAttrib(shader, "instanceTransform");
        instanced = new Program(shader);
    }

    /// <summary>Sets the light of the frame: the direction towards the light in draw space, its colour times intensity, and the ambient colour.</summary>
    public void SetLight(Vector3 towardsLight, Vector3 lightColor, Vector3 ambient)
    {
        single.SetLight(towardsLight, lightColor, ambient);
        instanced.SetLight(towardsLight, lightColor, ambient);
    }

    /// <summary>Draws <paramref name="mesh"/> in <paramref name="color"/> with a model matrix in Raylib's convention.</summary>
    public void Draw(in Raylib_cs.Mesh mesh, RlColor color, Matrix4x4 model)
    {
        single.Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Rl.DrawMesh(mesh, single.Material, model);
    }

    /// <summary>Draws <paramref name="count"/> copies of <paramref name="mesh"/> in <paramref name="color"/>, one per model matrix.</summary>
    public void DrawInstanced(in Raylib_cs.Mesh mesh, RlColor color, Matrix4x4* models, int count)
    {
        instanced.Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Rl.DrawMeshInstanced(mesh, instanced.Material, models, count);
    }

    public void Dispose()
    {
        single.Dispose();
        instanced.Dispose();
    }

    /// <summary>One compiled program in a material of its own, with the locations of the light's uniforms.</summary>
    private struct Program
    {
        public RlMaterial Material;
        private readonly int towardsLightLocation;
        private readonly int lightColorLocation;
        private readonly int ambientLocation;

        public Program(Shader shader)
        {
            towardsLightLocation = Rl.GetShaderLocation(shader, "towardsLight");
            lightColorLocation = Rl.GetShaderLocation(shader, "lightColor");
            ambientLocation = Rl.GetShaderLocation(shader, "ambientColor");
            Material = Rl.LoadMaterialDefault();
            Material.Shader = shader;
        }

        public readonly void SetLight(Vector3 towardsLight, Vector3 lightColor, Vector3 ambient)
        {
            Rl.SetShaderValue(Material.Shader, towardsLightLocation, towardsLight, ShaderUniformDataType.Vec3);
            Rl.SetShaderValue(Material.Shader, lightColorLocation, lightColor, ShaderUniformDataType.Vec3);
            Rl.SetShaderValue(Material.Shader, ambientLocation, ambient, ShaderUniformDataType.Vec3);
        }

        public void Dispose()
        {
            // Unloading the material also unloads its (non-default) shader.
            Rl.UnloadMaterial(Material);
            Material = default;
        }
    }
}
