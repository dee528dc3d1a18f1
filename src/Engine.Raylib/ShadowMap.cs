using System.Runtime.CompilerServices;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The directional light's shadow map: the opaque meshes drawn from the light, orthographically over the quality
/// settings' shadow distance around the camera, their depth packed into the colour channels (an 8-bit target keeps
/// 24 bits of depth that way). The lit material compares against it once (hard) or over nine taps (soft).
/// </summary>
sealed unsafe class ShadowMap : IDisposable
{
    public const int Size = 2048;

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

    /// <summary>Places the map over the quality settings' shadow distance around <paramref name="around"/>;
    /// <paramref name="direction"/> is where the light shines.</summary>
    public void Aim(Vector3 direction, Vector3 around)
    {
        var reach = Math.Max(QualitySettings.shadowDistance, 1f);
        var forward = Vector3.Normalize(direction);
        var up = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        view = Matrix4x4.CreateLookAt(around - forward * reach * 2f, around, up);
        projection = Matrix4x4.CreateOrthographic(reach * 2f, reach * 2f, 0.1f, reach * 4f);
        lightViewProjection = view * projection;
        volume = new ViewVolume(lightViewProjection);
        sweep = forward * reach * 4f;
    }

    /// <summary>Draws the casters' depth from the light as last aimed, each mesh's copies in one instanced draw (the
    /// depth needs no material); <paramref name="casters"/> is sorted for it. Returns the meshes drawn and the draws it took.</summary>
    public (int casters, int draws) Render(MeshCache meshes, List<int> casters)
    {
        if (target.Id == 0)
        {
            target = Rl.LoadRenderTexture(Size, Size);
            // Packed depth must not be blended between texels.
            Rl.SetTextureFilter(target.Texture, TextureFilter.Point);
        }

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
        Rl.EndMode3D();
        Rl.EndTextureMode();
        return (drawn, draws);
    }

    public void Dispose()
    {
        if (target.Id != 0)
            Rl.UnloadRenderTexture(target);
        Rl.UnloadMaterial(depthMaterial);
        Rl.UnloadMaterial(instancedDepthMaterial);
    }
}
