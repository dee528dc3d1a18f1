using Raylib_cs;
using RenderSettings = Engine.Rendering.RenderSettings;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The world's material: one directional light (Lambert) with its shadow map (hard or soft), up to
/// <see cref="MaxLights"/> point and spot lights with range falloff, a flat ambient term, the main texture with offset
/// and scale (read from the mesh's coordinates, or laid in world metres on the face's main plane, so one material tiles
/// alike on boxes of every size), an unlit switch, then distance and height fog. GLSL 330, which Mesa's llvmpipe runs. The instanced
/// variant takes each object's matrix as a vertex attribute; each <see cref="LitVariant"/> has a shader of its own.</summary>
sealed unsafe class LitMaterial : IDisposable
{
    /// <summary>Also the size of the shader's light arrays below.</summary>
    public const int MaxLights = 8;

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

    // Shadows and fog are the same for every draw of a frame: each variant is compiled with only its own branch, since
    // a software renderer runs every branch of a shader for every pixel and only masks out the results.
    const string FragmentSource = """
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec2 uv;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 uvTransform;
        uniform float worldTiling;
        uniform float unlit;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform int pointCount;
        uniform vec4 pointPosition[8];
        uniform vec4 pointColor[8];
        uniform vec4 pointDirection[8];
        uniform sampler2D texture1;
        uniform mat4 lightViewProjection;
        uniform vec3 eyePosition;
        uniform vec4 fogColor;
        uniform vec4 fogParams;
        uniform vec4 heightFogColor;
        uniform vec3 heightFogParams;
        out vec4 finalColor;
        float Depth(vec2 at) { return dot(texture(texture1, at).rgb, vec3(1.0, 1.0 / 255.0, 1.0 / 65025.0)); }
        float Sunlit(vec3 n)
        {
        #if SHADOWS == 0
            return 1.0;
        #else
            vec4 clip = lightViewProjection * vec4(worldPosition, 1.0);
            vec3 p = clip.xyz / clip.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = 0.0005 + 0.002 * (1.0 - abs(dot(n, lightDirection)));
        #if SHADOWS == 1
            return p.z - bias > Depth(p.xy) ? 0.0 : 1.0;
        #else
            float texel = 1.0 / float(textureSize(texture1, 0).x);
            float lit = 0.0;
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                    lit += p.z - bias > Depth(p.xy + vec2(x, y) * texel * 1.5) ? 0.0 : 1.0;
            return lit / 9.0;
        #endif
        #endif
        }
        vec3 Fogged(vec3 color)
        {
            float distance = length(worldPosition - eyePosition);
            float amount = 0.0;
        #if FOG == 3
            amount = 1.0 - exp(-pow(fogParams.y * distance, 2.0));
        #elif FOG == 2
            amount = 1.0 - exp(-fogParams.y * distance);
        #elif FOG == 1
            amount = clamp((distance - fogParams.z) / max(fogParams.w - fogParams.z, 0.0001), 0.0, 1.0);
        #endif
            color = mix(color, fogColor.rgb, amount);
        #if HEIGHT_FOG
            color = mix(color, heightFogColor.rgb, heightFogColor.a * clamp((heightFogParams.y + heightFogParams.z - worldPosition.y) / max(heightFogParams.z, 0.0001), 0.0, 1.0));
        #endif
            return color;
        }
        vec2 SurfaceUv()
        {
            if (worldTiling <= 0.0) return uv;
            vec3 a = abs(worldNormal);
            vec2 plane = a.y >= a.x && a.y >= a.z ? worldPosition.xz : a.x >= a.z ? worldPosition.zy : worldPosition.xy;
            return plane / worldTiling;
        }
        void main()
        {
            vec4 albedo = texture(texture0, SurfaceUv() * uvTransform.xy + uvTransform.zw) * colDiffuse;
            if (unlit > 0.5) { finalColor = vec4(Fogged(albedo.rgb), albedo.a); return; }
            vec3 n = normalize(worldNormal);
            float facing = max(dot(n, -lightDirection), 0.0);
            // A face turned from the sun takes none of its light, so its shadow taps are skipped.
            vec3 light = ambientColor + (facing > 0.0 ? lightColor * facing * Sunlit(n) : vec3(0.0));
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPosition[i].xyz - worldPosition;
                float distance = length(toLight);
                vec3 l = toLight / max(distance, 0.0001);
                float fall = clamp(1.0 - pow(distance / pointPosition[i].w, 2.0), 0.0, 1.0);
                float cone = pointDirection[i].w < -1.5 ? 1.0 : smoothstep(pointDirection[i].w, pointDirection[i].w + 0.05, dot(-l, pointDirection[i].xyz));
                light += pointColor[i].rgb * max(dot(n, l), 0.0) * fall * fall * cone;
            }
            finalColor = vec4(Fogged(albedo.rgb * light), albedo.a);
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
    readonly int worldTilingLocation;
    readonly int unlitLocation;
    readonly int lightViewProjectionLocation;
    readonly int eyePositionLocation;
    readonly int fogColorLocation;
    readonly int fogParamsLocation;
    readonly int heightFogColorLocation;
    readonly int heightFogParamsLocation;

    public LitMaterial(bool instanced, LitVariant variant)
    {
        var defines = $"#version 330\n#define SHADOWS {variant.shadows}\n#define FOG {variant.fog}\n#define HEIGHT_FOG {(variant.heightFog ? 1 : 0)}\n";
        shader = Rl.LoadShaderFromMemory(instanced ? InstancedVertex : PlainVertex, defines + FragmentSource);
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
        worldTilingLocation = Rl.GetShaderLocation(shader, "worldTiling");
        unlitLocation = Rl.GetShaderLocation(shader, "unlit");
        lightViewProjectionLocation = Rl.GetShaderLocation(shader, "lightViewProjection");
        eyePositionLocation = Rl.GetShaderLocation(shader, "eyePosition");
        fogColorLocation = Rl.GetShaderLocation(shader, "fogColor");
        fogParamsLocation = Rl.GetShaderLocation(shader, "fogParams");
        heightFogColorLocation = Rl.GetShaderLocation(shader, "heightFogColor");
        heightFogParamsLocation = Rl.GetShaderLocation(shader, "heightFogParams");
        // The shadow map rides in the second material map, which draws bind to texture1.
        shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Rl.GetShaderLocation(shader, "texture1");
        var material = Rl.LoadMaterialDefault();
        material.Shader = shader;
        Material = material;
        isValid = shader.Id > 0;
    }

    public Material Material { get; }

    public bool isValid { get; }

    /// <param name="worldTiling">Metres one repeat of the texture spans in world space; 0 reads the mesh's coordinates.</param>
    public void SetSurface(Raylib_cs.Color color, Texture2D texture, Vector4 uvTransform, float worldTiling, bool unlit)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Rl.SetShaderValue(shader, uvTransformLocation, uvTransform, ShaderUniformDataType.Vec4);
        Rl.SetShaderValue(shader, worldTilingLocation, worldTiling, ShaderUniformDataType.Float);
        Rl.SetShaderValue(shader, unlitLocation, unlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    /// <param name="direction">Where the directional light shines, in world space.</param>
    public void SetSun(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        Rl.SetShaderValue(shader, lightDirectionLocation, Vector3.Normalize(direction), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(shader, lightColorLocation, color, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(shader, ambientColorLocation, ambient, ShaderUniformDataType.Vec3);
    }

    /// <summary>The point and spot lights of the next draws: position and range, colour, direction and cone.</summary>
    public void SetPointLights(ReadOnlySpan<Vector4> positions, ReadOnlySpan<Vector4> colors, ReadOnlySpan<Vector4> directions)
    {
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

    /// <summary>The sun's shadow map, read as the variant's shadows ask.</summary>
    public void SetShadows(Texture2D map, Matrix4x4 lightViewProjection)
    {
        Material.Maps[(int)MaterialMapIndex.Metalness].Texture = map;
        Rl.SetShaderValueMatrix(shader, lightViewProjectionLocation, RaylibConvert.ToRaylib(lightViewProjection));
    }

    /// <summary>The scene's fog as the camera at <paramref name="eye"/> sees it (its modes as the variant has them).</summary>
    public void SetFog(Vector3 eye)
    {
        Rl.SetShaderValue(shader, eyePositionLocation, eye, ShaderUniformDataType.Vec3);
        var fog = RenderSettings.fogColor;
        Rl.SetShaderValue(shader, fogColorLocation, new Vector4(fog.r, fog.g, fog.b, fog.a), ShaderUniformDataType.Vec4);
        Rl.SetShaderValue(shader, fogParamsLocation, new Vector4(0f, RenderSettings.fogDensity, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance), ShaderUniformDataType.Vec4);
        var height = RenderSettings.heightFogColor;
        Rl.SetShaderValue(shader, heightFogColorLocation, new Vector4(height.r, height.g, height.b, height.a), ShaderUniformDataType.Vec4);
        Rl.SetShaderValue(shader, heightFogParamsLocation, new Vector3(0f, RenderSettings.heightFogHeight, RenderSettings.heightFogFalloff), ShaderUniformDataType.Vec3);
    }

    // Unloading the material unloads its shader too.
    public void Dispose() => Rl.UnloadMaterial(Material);
}

/// <summary>What a lit material is compiled for: shadows 0 none, 1 hard, 2 soft; the distance fog's mode (0 none) and
/// whether height fog is on.</summary>
readonly record struct LitVariant(int shadows, int fog, bool heightFog)
{
    /// <summary>The variant the scene's fog settings ask for, with the given shadows.</summary>
    public static LitVariant For(int shadows) => new(shadows, RenderSettings.fog ? (int)RenderSettings.fogMode : 0, RenderSettings.heightFog);
}
