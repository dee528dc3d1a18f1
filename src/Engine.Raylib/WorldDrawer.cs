using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Draws the 3D part of the frame for one camera into its viewport: clear, lights, the meshes that pass its
/// culling mask and view volume (runs of the same mesh and material in one instanced draw), then effects and debug lines.</summary>
sealed class WorldDrawer : IDisposable
{
    const int CullFront = 0;
    const int CullBack = 1;
    const int MinInstances = 2;
    static readonly Vector3 Ambient = new(0.35f);

    readonly Dictionary<LitVariant, (LitMaterial plain, LitMaterial instanced)> variants = [];
    // The frame's pair of lit materials, of the variant its shadows and fog ask for.
    LitMaterial plain = null!;
    LitMaterial instanced = null!;
    readonly MeshCache meshes = new();
    readonly ShadowMap shadowMap = new();
    readonly List<int> casters = [];
    readonly List<ViewVolume> views = [];
    readonly TextureCache textures;
    readonly List<int> opaque = [];
    readonly List<int> blended = [];
    readonly Vector4[] lightPositions = new Vector4[LitMaterial.MaxLights];
    readonly Vector4[] lightColors = new Vector4[LitMaterial.MaxLights];
    readonly Vector4[] lightDirections = new Vector4[LitMaterial.MaxLights];
    readonly float[] lightDistances = new float[LitMaterial.MaxLights];
    readonly Vector4[] drawPositions = new Vector4[LitMaterial.MaxLights];
    readonly Vector4[] drawColors = new Vector4[LitMaterial.MaxLights];
    readonly Vector4[] drawDirections = new Vector4[LitMaterial.MaxLights];
    readonly List<DrawSelection.Run> runs = [];
    // The point lights each material holds, as bits of the view's lights; no mask matches before the first upload.
    const int NoLights = -1;
    int viewLights;
    int plainLights = NoLights;
    int instancedLights = NoLights;
    Matrix4x4[] transforms = new Matrix4x4[64];

    public WorldDrawer(TextureCache textures) => this.textures = textures;

    DrawCounts frameCounts;

    /// <summary>What the frame drew so far, pass by pass.</summary>
    public DrawCounts counts => frameCounts;

    public void BeginFrame() => frameCounts = default;

    /// <summary>Renders the sun's shadow map around the main camera as the quality settings ask (none, hard or soft);
    /// call once a frame before any camera draws, outside every render target.</summary>
    public void PrepareShadows()
    {
        var mode = QualitySettings.shadows switch
        {
            ShadowQuality.HardOnly => 1,
            ShadowQuality.All => 2,
            _ => 0,
        };
        var sun = default(LightItem?);
        foreach (var light in RenderFrame.lights)
            if (light.type == LightType.Directional)
            {
                sun = light;
                break;
            }
        if (mode == 0 || sun is not { } found || !RenderFrame.hasCamera || !shadowMap.isValid)
        {
            UseVariant(LitVariant.For(0));
            plain.SetShadows(default, Matrix4x4.Identity);
            instanced.SetShadows(default, Matrix4x4.Identity);
            return;
        }
        UseVariant(LitVariant.For(mode));
        shadowMap.Aim(found.direction, RenderFrame.camera);
        // Every camera drawn this frame reads the map: a caster counts when its shadow may fall into one of their views.
        views.Clear();
        foreach (ref readonly var camera in RenderFrame.cameras)
            views.Add(camera.volume);
        foreach (ref readonly var camera in RenderFrame.textureCameras)
            views.Add(camera.volume);
        DrawSelection.ShadowCasters(RenderFrame.items, shadowMap.volume, shadowMap.sweep, CollectionsMarshal.AsSpan(views), RenderFrame.camera.position, casters);
        var (drawn, draws) = shadowMap.Render(meshes, casters);
        frameCounts.shadowCasters += drawn;
        frameCounts.shadowDraws += draws;
        plain.SetShadows(shadowMap.texture, shadowMap.lightViewProjection);
        instanced.SetShadows(shadowMap.texture, shadowMap.lightViewProjection);
    }

    void UseVariant(LitVariant variant)
    {
        if (!variants.TryGetValue(variant, out var pair))
            variants[variant] = pair = (new LitMaterial(instanced: false, variant), new LitMaterial(instanced: true, variant));
        (plain, instanced) = pair;
    }

    /// <param name="scale">Share of the screen's resolution the target has; the camera's pixel rectangle shrinks with it.</param>
    public void Draw(in CameraView camera, int targetWidth, int targetHeight, float scale = 1f)
    {
        var r = camera.pixelRect;
        int x = (int)(r.x * scale), y = (int)(r.y * scale), w = Math.Max(1, (int)(r.width * scale)), h = Math.Max(1, (int)(r.height * scale));
        Clear(camera, x, y, w, h);

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibConvert.ToRaylib(camera.projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibConvert.ToRaylib(camera.worldToCamera));
        Rlgl.EnableDepthTest();

        SetLights(camera);
        plain.SetFog(camera.position);
        instanced.SetFog(camera.position);
        Collect(camera);
        // Front faces are clockwise on screen, OpenGL's back faces: cull its front ones.
        Rlgl.SetCullFace(CullFront);
        DrawOpaque();
        DrawBlended(camera.position);
        Rlgl.SetCullFace(CullBack);

        EffectsDrawer.Draw(camera);
        foreach (var line in RenderFrame.lines)
            Rl.DrawLine3D(line.from, line.to, RaylibConvert.ToRaylib(line.color));
        Rl.EndMode3D();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
    }

    static void Clear(in CameraView camera, int x, int y, int w, int h)
    {
        if (camera.clearFlags == CameraClearFlags.Nothing)
            return;
        // The scissor box counts from the top; the viewport from the bottom.
        Rl.BeginScissorMode(x, WindowSpace.TopOf(y, h), w, h);
        if (camera.clearFlags == CameraClearFlags.SolidColor)
            Rl.ClearBackground(RaylibConvert.ToRaylib(camera.backgroundColor with { a = 1f }));
        else
            DepthClear.Run();
        Rl.EndScissorMode();
    }

    /// <summary>The sun and the point and spot lights that matter most to this camera: of those whose reach it sees,
    /// the <see cref="LitMaterial.MaxLights"/> nearest to it (enable order breaks ties).</summary>
    void SetLights(in CameraView camera)
    {
        var direction = Vector3.UnitY;
        var sun = Vector3.Zero;
        var points = 0;
        var foundSun = false;
        foreach (var light in RenderFrame.lights)
        {
            var color = light.color * light.intensity;
            var rgb = new Vector3(color.r, color.g, color.b);
            if (light.type == LightType.Directional)
            {
                if (!foundSun)
                {
                    direction = light.direction;
                    sun = rgb;
                    foundSun = true;
                }
                continue;
            }
            var range = Math.Max(light.range, 0.01f);
            if (!camera.Sees(new Bounds(light.position, new Vector3(range * 2f))))
                continue;
            var distance = Math.Max(Vector3.Distance(camera.position, light.position) - range, 0f);
            var slot = points;
            while (slot > 0 && lightDistances[slot - 1] > distance)
                slot--;
            if (slot == LitMaterial.MaxLights)
                continue;
            var last = Math.Min(points, LitMaterial.MaxLights - 1);
            for (var i = last; i > slot; i--)
            {
                lightDistances[i] = lightDistances[i - 1];
                lightPositions[i] = lightPositions[i - 1];
                lightColors[i] = lightColors[i - 1];
                lightDirections[i] = lightDirections[i - 1];
            }
            lightDistances[slot] = distance;
            lightPositions[slot] = new Vector4(light.position, range);
            lightColors[slot] = new Vector4(rgb, 1f);
            // w: cosine of the cone's half angle for a spot light, or below -1.5 for a point light.
            var cone = light.type == LightType.Spot ? MathF.Cos(light.spotAngle * 0.5f * MathUtil.Deg2Rad) : -2f;
            lightDirections[slot] = new Vector4(light.direction, cone);
            points = Math.Min(points + 1, LitMaterial.MaxLights);
        }
        plain.SetSun(direction, sun, Ambient);
        instanced.SetSun(direction, sun, Ambient);
        viewLights = points;
        (plainLights, instancedLights) = (NoLights, NoLights);
    }

    // Each draw is lit only by the view's lights that reach its box: the shader's loop runs per pixel, and a light out
    // of reach adds nothing there anyway.
    void UsePointLights(LitMaterial target, ref int uploaded, int mask)
    {
        if (mask == uploaded)
            return;
        var count = 0;
        for (var i = 0; i < viewLights; i++)
            if ((mask & (1 << i)) != 0)
            {
                drawPositions[count] = lightPositions[i];
                drawColors[count] = lightColors[i];
                drawDirections[count] = lightDirections[i];
                count++;
            }
        target.SetPointLights(drawPositions.AsSpan(0, count), drawColors.AsSpan(0, count), drawDirections.AsSpan(0, count));
        uploaded = mask;
    }

    int LightsReaching(Bounds box) => DrawSelection.LightsReaching(box, lightPositions.AsSpan(0, viewLights));

    void Collect(in CameraView camera)
    {
        opaque.Clear();
        blended.Clear();
        var items = RenderFrame.items;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (!camera.Draws(item.layer) || !camera.Sees(item.worldBounds))
                continue;
            if (DrawSelection.IsBlended(item))
                blended.Add(i);
            else
                opaque.Add(i);
        }
        // Like items side by side, so each run draws at once; lower queues first, so what stands behind the level (its
        // city, its sky) is drawn last and the depth test spares the software renderer the pixels the level covers.
        opaque.Sort(static (a, b) => Key(RenderFrame.items[a]).CompareTo(Key(RenderFrame.items[b])));
        DrawSelection.Runs(items, opaque, camera.position, runs);
    }

    static long Key(in DrawItem item) =>
        ((long)RuntimeHelpers.GetHashCode(item.mesh) << 32) | (uint)(item.material is null ? 0 : RuntimeHelpers.GetHashCode(item.material));

    void DrawOpaque()
    {
        var items = RenderFrame.items;
        foreach (var (start, end, _, _) in runs)
        {
            ref readonly var first = ref items[opaque[start]];
            if (end - start >= MinInstances && instanced.isValid && meshes.TryGet(first.mesh, out var gpu))
            {
                if (transforms.Length < end - start)
                    transforms = new Matrix4x4[Math.Max(end - start, transforms.Length * 2)];
                var lights = 0;
                for (var i = start; i < end; i++)
                {
                    transforms[i - start] = RaylibConvert.ToRaylib(items[opaque[i]].localToWorld);
                    lights |= LightsReaching(items[opaque[i]].worldBounds);
                }
                UsePointLights(instanced, ref instancedLights, lights);
                Surface(instanced, first);
                Rl.DrawMeshInstanced(gpu, instanced.Material, transforms, end - start);
                frameCounts.opaqueDraws++;
            }
            else
            {
                for (var i = start; i < end; i++)
                    if (DrawOne(items[opaque[i]]))
                        frameCounts.opaqueDraws++;
            }
        }
    }

    void DrawBlended(Vector3 eye)
    {
        if (blended.Count == 0)
            return;
        // Far ones first so nearer see-through surfaces blend over them.
        blended.Sort((a, b) => Vector3.DistanceSquared(RenderFrame.items[b].worldBounds.center, eye)
            .CompareTo(Vector3.DistanceSquared(RenderFrame.items[a].worldBounds.center, eye)));
        foreach (var index in blended)
            if (DrawOne(RenderFrame.items[index]))
                frameCounts.blendedDraws++;
    }

    bool DrawOne(in DrawItem item)
    {
        if (!meshes.TryGet(item.mesh, out var gpu))
            return false;
        UsePointLights(plain, ref plainLights, LightsReaching(item.worldBounds));
        Surface(plain, item);
        Rl.DrawMesh(gpu, plain.Material, RaylibConvert.ToRaylib(item.localToWorld));
        return true;
    }

    void Surface(LitMaterial target, in DrawItem item)
    {
        var material = item.material;
        var uv = material is null ? new Vector4(1, 1, 0, 0) : new Vector4(material.mainTextureScale, material.mainTextureOffset.X, material.mainTextureOffset.Y);
        var worldTiling = material?.GetFloat(Rendering.Material.WorldTilingProperty) ?? 0f;
        target.SetSurface(RaylibConvert.ToRaylib(item.color), textures.Get(material?.mainTexture), uv, worldTiling, material?.shader?.isUnlit ?? false);
    }

    public void Dispose()
    {
        foreach (var (plainOne, instancedOne) in variants.Values)
        {
            plainOne.Dispose();
            instancedOne.Dispose();
        }
        shadowMap.Dispose();
        meshes.Dispose();
    }
}
