using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>A material lit by one directional light (Lambert) plus a flat ambient term; GLSL 330, which Mesa's llvmpipe runs.</summary>
sealed unsafe class LitMaterial : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 worldNormal;
        void main()
        {
            worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec3 worldNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;
        void main()
        {
            float lambert = max(dot(normalize(worldNormal), -lightDirection), 0.0);
            finalColor = vec4(colDiffuse.rgb * (ambientColor + lightColor * lambert), colDiffuse.a);
        }
        """;

    readonly int lightDirectionLocation;
    readonly int lightColorLocation;
    readonly int ambientColorLocation;

    readonly Shader shader;

    public LitMaterial()
    {
        shader = Rl.LoadShaderFromMemory(VertexSource, FragmentSource);
        lightDirectionLocation = Rl.GetShaderLocation(shader, "lightDirection");
        lightColorLocation = Rl.GetShaderLocation(shader, "lightColor");
        ambientColorLocation = Rl.GetShaderLocation(shader, "ambientColor");
        var material = Rl.LoadMaterialDefault();
        material.Shader = shader;
        Material = material;
    }

    public Material Material { get; }

    public void SetColor(Raylib_cs.Color color) => Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;

    /// <param name="direction">Where the light shines, in world space.</param>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        Rl.SetShaderValue(shader, lightDirectionLocation, Vector3.Normalize(direction), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(shader, lightColorLocation, color, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(shader, ambientColorLocation, ambient, ShaderUniformDataType.Vec3);
    }

    // Unloading the material unloads its shader too.
    public void Dispose() => Rl.UnloadMaterial(Material);
}
