using System.Runtime.CompilerServices;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The directional light's shadow map: the opaque meshes drawn from the light, orthographically over what the camera
/// sees of the quality settings' shadow distance (<see cref="ShadowFit"/>), their depth packed into the colour channels (an 8-bit target keeps
/// 24 bits of depth that way), as many texels across as the quality settings' shadow resolution asks. The lit material
/// compares against it once (hard) or over nine taps (soft).
/// </summary>
sealed unsafe class ShadowMap : IDisposable
{
    /// <summary>Texels across the map at <paramref name="resolution"/>: 512 at the lowest, doubling with each step.</summary>
    public static int SizeOf(ShadowResolution resolution) => 512 << Math.Clamp((int)resolution, 0, (int)ShadowResolution.VeryHigh);

    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    // Raylib leaves an instanced draw's matrix attributes set on the mesh: left to the linker, they would land on the
    // texture coordinates and normals (locations 1 and 2) the lit shader reads from the same mesh.
    const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 3) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0); }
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

    const int MinInstances = 2;

    readonly Raylib_cs.Material depthMaterial;
    readonly Raylib_cs.Material instancedDepthMaterial;
    readonly bool instancing;
    Matrix4x4[] transforms = new Matrix4x4[64];
    RenderTexture2D target;
    Matrix4x4 view;
    Matrix4x4 projection;
    int size = SizeOf(QualitySettings.shadowResolution);
    int width, height;
    // The corner the last frame drew: texels outside it and the new one still read as lit.
    (int width, int height) cleared;

    public ShadowMap()
    {
        var shader = Rl.LoadShaderFromMemory(Vertex, Fragment);
        depthMaterial = Rl.LoadMaterialDefault();
        depthMaterial.Shader = shader;
        var instancedShader = Rl.LoadShaderFromMemory(InstancedVertex, Fragment);
        instancedShader.Locs[(int)ShaderLocationIndex.MatrixModel] = Rl.GetShaderLocationAttrib(instancedShader, "instanceTransform");
        instancedDepthMaterial = Rl.LoadMaterialDefault();
        instancedDepthMaterial.Shader = instancedShader;
        isValid = shader.Id > 0;
        instancing = instancedShader.Id > 0;
    }


    public bool isValid { get; }

    /// <summary>The map's texture; valid after <see cref="Render"/>.</summary>
    public Raylib_cs.Texture2D texture => target.Texture;

    /// <summary>World to the light's clip space, as the shaders take it.</summary>
    public Matrix4x4 lightViewProjection { get; private set; }

    /// <summary>The light's volume of the last <see cref="Aim"/>: what lies outside casts nothing on the map.</summary>
    public ViewVolume volume { get; private set; }

    /// <summary>The light's direction over the depth of the last <see cref="Aim"/>: the farthest a shadow on the map
    /// reaches from its caster.</summary>
    public Vector3 sweep { get; private set; }

    /// <summary>Fits the map to what <paramref name="camera"/> sees of the quality settings' shadow distance;
    /// <paramref name="direction"/> is where the light shines.</summary>
    public void Aim(Vector3 direction, in CameraView camera)
    {
        var reach = Math.Max(QualitySettings.shadowDistance, 1f);
        size = SizeOf(QualitySettings.shadowResolution);
        var fit = ShadowFit.Place(direction, camera.position, camera.worldToCamera * camera.projection, reach, size);
        (view, projection, width, height) = (fit.view, fit.projection, fit.width, fit.height);
        volume = new ViewVolume(view * projection);
        // The fitted rectangle is drawn into the map's lower-left corner: the shaders read it there.
        var (x, y) = ((float)width / size, (float)height / size);
        lightViewProjection = view * projection * new Matrix4x4(x, 0, 0, 0, 0, y, 0, 0, 0, 0, 1, 0, x - 1f, y - 1f, 0, 1);
        sweep = Vector3.Normalize(direction) * reach * 4f;
    }

    /// <summary>Draws the casters' depth from the light as last aimed, each mesh's copies in one instanced draw (the
    /// depth needs no material); <paramref name="casters"/> is sorted for it. Returns the meshes drawn and the draws it took.</summary>
    public (int casters, int draws) Render(MeshCache meshes, List<int> casters)
    {
        if (target.Id == 0 || target.Texture.Width != size)
        {
            if (target.Id != 0)
                Rl.UnloadRenderTexture(target);
            target = Rl.LoadRenderTexture(size, size);
            // Packed depth must not be blended between texels.
            Rl.SetTextureFilter(target.Texture, TextureFilter.Point);
            cleared = (size, size);
        }

        Rl.BeginTextureMode(target);
        Rlgl.DrawRenderBatchActive();
        Scissor(Math.Max(width, cleared.width), Math.Max(height, cleared.height));
        Rl.ClearBackground(Raylib_cs.Color.White);
        Scissor(width, height);
        cleared = (width, height);
        Rlgl.Viewport(0, 0, width, height);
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
        casters.Sort(static (a, b) => RuntimeHelpers.GetHashCode(RenderFrame.items[a].mesh).CompareTo(RuntimeHelpers.GetHashCode(RenderFrame.items[b].mesh)));
        var items = RenderFrame.items;
        var (drawn, draws) = (0, 0);
        for (var start = 0; start < casters.Count;)
        {
            var mesh = items[casters[start]].mesh;
            var end = start + 1;
            while (end < casters.Count && items[casters[end]].mesh == mesh)
                end++;
            if (meshes.TryGet(mesh, out var gpu))
            {
                if (end - start >= MinInstances && instancing)
                {
                    if (transforms.Length < end - start)
                        transforms = new Matrix4x4[Math.Max(end - start, transforms.Length * 2)];
                    for (var i = start; i < end; i++)
                        transforms[i - start] = RaylibConvert.ToRaylib(items[casters[i]].localToWorld);
                    Rl.DrawMeshInstanced(gpu, instancedDepthMaterial, transforms, end - start);
                    draws++;
                }
                else
                {
                    for (var i = start; i < end; i++)
                        Rl.DrawMesh(gpu, depthMaterial, RaylibConvert.ToRaylib(items[casters[i]].localToWorld));
                    draws += end - start;
                }
                drawn += end - start;
            }
            start = end;
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableScissorTest();
        Rl.EndMode3D();
        Rl.EndTextureMode();
        return (drawn, draws);
    }

    // The whole target goes unscissored: a software renderer clears and fills it faster that way.
    void Scissor(int width, int height)
    {
        if (width >= size && height >= size)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, width, height);
    }

    public void Dispose()
    {
        if (target.Id != 0)
            Rl.UnloadRenderTexture(target);
        Rl.UnloadMaterial(depthMaterial);
        Rl.UnloadMaterial(instancedDepthMaterial);
    }
}
