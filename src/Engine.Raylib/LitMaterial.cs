using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The world's material: one directional light (Lambert), up to <see cref="MaxLights"/> point and spot lights with
/// range falloff, a flat ambient term, the main texture with offset and scale, and an unlit switch. GLSL 330, which
/// Mesa's llvmpipe runs. The instanced variant takes each object's matrix as a vertex attribute.</summary>
sealed unsafe class LitMaterial : IDisposable
{
    public const int MaxLights = 4;

    const string PlainVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec2 uv;
        void main()
        {
            worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            uv = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec2 uv;
        void main()
        {
            worldPosition = (instanceTransform * vec4(vertexPosition, 1.0)).xyz;
            worldNormal = mat3(instanceTransform) * vertexNormal;
            uv = vertexTexCoord;
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec2 uv;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 uvTransform;
        uniform float unlit;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform int pointCount;
        uniform vec4 pointPosition[4];
        uniform vec4 pointColor[4];
        uniform vec4 pointDirection[4];
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, uv * uvTransform.xy + uvTransform.zw) * colDiffuse;
            if (unlit > 0.5) { finalColor = albedo; return; }
            vec3 n = normalize(worldNormal);
            vec3 light = ambientColor + lightColor * max(dot(n, -lightDirection), 0.0);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPosition[i].xyz - worldPosition;
                float distance = length(toLight);
                vec3 l = toLight / max(distance, 0.0001);
                float fall = clamp(1.0 - pow(distance / pointPosition[i].w, 2.0), 0.0, 1.0);
                float cone = pointDirection[i].w < -1.5 ? 1.0 : smoothstep(pointDirection[i].w, pointDirection[i].w + 0.05, dot(-l, pointDirection[i].xyz));
                light += pointColor[i].rgb * max(dot(n, l), 0.0) * fall * fall * cone;
            }
            finalColor = vec4(albedo.rgb * light, albedo.a);
        }
        """;

    readonly Shader shader;
    readonly int lightDirectionLocation;
    readonly int lightColorLocation;
    readonly int ambientColorLocation;
    readonly int pointCountLocation;
    readonly int pointPositionLocation;
    readonly int pointColorLocation;
    readonly int pointDirectionLocation;
    readonly int uvTransformLocation;
    readonly int unlitLocation;

    public LitMaterial(bool instanced)
    {
        shader = Rl.LoadShaderFromMemory(instanced ? InstancedVertex : PlainVertex, FragmentSource);
        if (instanced)
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Rl.GetShaderLocationAttrib(shader, "instanceTransform");
        lightDirectionLocation = Rl.GetShaderLocation(shader, "lightDirection");
        lightColorLocation = Rl.GetShaderLocation(shader, "lightColor");
        ambientColorLocation = Rl.GetShaderLocation(shader, "ambientColor");
        pointCountLocation = Rl.GetShaderLocation(shader, "pointCount");
        pointPositionLocation = Rl.GetShaderLocation(shader, "pointPosition");
        pointColorLocation = Rl.GetShaderLocation(shader, "pointColor");
        pointDirectionLocation = Rl.GetShaderLocation(shader, "pointDirection");
        uvTransformLocation = Rl.GetShaderLocation(shader, "uvTransform");
        unlitLocation = Rl.GetShaderLocation(shader, "unlit");
        var material = Rl.LoadMaterialDefault();
        material.Shader = shader;
        Material = material;
        isValid = shader.Id > 0;
    }

    public Material Material { get; }

    public bool isValid { get; }

    public void SetSurface(Raylib_cs.Color color, Texture2D texture, Vector4 uvTransform, bool unlit)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Rl.SetShaderValue(shader, uvTransformLocation, uvTransform, ShaderUniformDataType.Vec4);
        Rl.SetShaderValue(shader, unlitLocation, unlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    /// <param name="direction">Where the directional light shines, in world space.</param>
    public void SetLights(Vector3 direction, Vector3 color, Vector3 ambient, ReadOnlySpan<Vector4> positions, ReadOnlySpan<Vector4> colors, ReadOnlySpan<Vector4> directions)
    {
        Rl.SetShaderValue(shader, lightDirectionLocation, Vector3.Normalize(direction), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(shader, lightColorLocation, color, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(shader, ambientColorLocation, ambient, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(shader, pointCountLocation, positions.Length, ShaderUniformDataType.Int);
        if (positions.Length == 0)
            return;
        fixed (Vector4* p = positions)
            Rl.SetShaderValueV(shader, pointPositionLocation, p, ShaderUniformDataType.Vec4, positions.Length);
        fixed (Vector4* c = colors)
            Rl.SetShaderValueV(shader, pointColorLocation, c, ShaderUniformDataType.Vec4, colors.Length);
        fixed (Vector4* d = directions)
            Rl.SetShaderValueV(shader, pointDirectionLocation, d, ShaderUniformDataType.Vec4, directions.Length);
    }

    // Unloading the material unloads its shader too.
    public void Dispose() => Rl.UnloadMaterial(Material);
}
