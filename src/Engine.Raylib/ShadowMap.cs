using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The directional light's shadow map: the opaque meshes drawn from the light, orthographically over the quality
/// settings' shadow distance around the camera, their depth packed into the colour channels (an 8-bit target keeps
/// 24 bits of depth that way). The lit material compares against it once (hard) or over nine taps (soft).
/// </summary>
sealed class ShadowMap : IDisposable
{
    public const int Size = 2048;

    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    const string Fragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            vec3 bytes = fract(gl_FragCoord.z * vec3(1.0, 255.0, 65025.0));
            bytes -= bytes.yzz * vec3(1.0 / 255.0, 1.0 / 255.0, 0.0);
            finalColor = vec4(bytes, 1.0);
        }
        """;

    readonly Raylib_cs.Material depthMaterial;
    RenderTexture2D target;

    public ShadowMap()
    {
        var shader = Rl.LoadShaderFromMemory(Vertex, Fragment);
        var material = Rl.LoadMaterialDefault();
        material.Shader = shader;
        depthMaterial = material;
        isValid = shader.Id > 0;
    }

    public bool isValid { get; }

    /// <summary>The map's texture; valid after <see cref="Render"/>.</summary>
    public Raylib_cs.Texture2D texture => target.Texture;

    /// <summary>World to the light's clip space, as the shaders take it.</summary>
    public Matrix4x4 lightViewProjection { get; private set; }

    /// <summary>Draws the opaque items' depth from the light; <paramref name="direction"/> is where the light shines.
    /// Returns the meshes drawn and the draws it took.</summary>
    public (int casters, int draws) Render(Vector3 direction, Vector3 around, MeshCache meshes, IReadOnlyList<int> opaque)
    {
        if (target.Id == 0)
        {
            target = Rl.LoadRenderTexture(Size, Size);
            // Packed depth must not be blended between texels.
            Rl.SetTextureFilter(target.Texture, TextureFilter.Point);
        }
        var reach = Math.Max(QualitySettings.shadowDistance, 1f);
        var forward = Vector3.Normalize(direction);
        var up = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAt(around - forward * reach * 2f, around, up);
        var projection = Matrix4x4.CreateOrthographic(reach * 2f, reach * 2f, 0.1f, reach * 4f);
        lightViewProjection = view * projection;

        Rl.BeginTextureMode(target);
        Rl.ClearBackground(Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibConvert.ToRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibConvert.ToRaylib(view));
        Rlgl.EnableDepthTest();
        // Both faces: the light's view may mirror the winding, and closed meshes shadow the same either way.
        Rlgl.DisableBackfaceCulling();
        var items = RenderFrame.items;
        var drawn = 0;
        foreach (var index in opaque)
        {
            ref readonly var item = ref items[index];
            if (!meshes.TryGet(item.mesh, out var gpu))
                continue;
            Rl.DrawMesh(gpu, depthMaterial, RaylibConvert.ToRaylib(item.localToWorld));
            drawn++;
        }
        Rlgl.EnableBackfaceCulling();
        Rl.EndMode3D();
        Rl.EndTextureMode();
        return (drawn, drawn);
    }

    public void Dispose()
    {
        if (target.Id != 0)
            Rl.UnloadRenderTexture(target);
        Rl.UnloadMaterial(depthMaterial);
    }
}
