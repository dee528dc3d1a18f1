using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>What the host draws for the current frame, filled at the frame's render stage: every enabled camera in
/// depth order (and the main one), the lights, one item per enabled renderer on an active object (but those of LOD
/// levels the main camera does not pick), debug lines and screen text. The lists are reused from frame to frame and
/// filled only while a host draws them: headless they stay empty.</summary>
public static class RenderFrame
{
    /// <summary>The colour of a renderer without a material, loud on purpose.</summary>
    public static readonly Color MissingMaterialColor = Color.magenta;

    static readonly List<DrawItem> Items = [];
    static readonly List<LightItem> Lights = [];
    static readonly List<CameraView> Cameras = [];
    static readonly List<CameraView> TextureCameras = [];
    static readonly List<RenderTexture> Targets = [];
    static readonly List<Camera> Sorted = [];
    static readonly HashSet<Renderer> Hidden = [];

    /// <summary>Set by the host that draws the frames (the window); without one the cameras, lights and renderers are
    /// not gathered.</summary>
    public static bool hostDraws { get; set; }

    /// <summary>False when no main camera was enabled this frame: the host then draws only the overlay.</summary>
    public static bool hasCamera { get; private set; }

    public static CameraView camera { get; private set; }

    /// <summary>Cameras drawing to the screen, lowest depth first (equal depths in the order they were enabled).</summary>
    public static ReadOnlySpan<CameraView> cameras => CollectionsMarshal.AsSpan(Cameras);

    /// <summary>Cameras drawing into textures, lowest depth first; the host draws them before the screen's cameras,
    /// so what shows their textures shows this frame's picture. <see cref="targets"/> holds each one's texture.</summary>
    public static ReadOnlySpan<CameraView> textureCameras => CollectionsMarshal.AsSpan(TextureCameras);

    public static ReadOnlySpan<RenderTexture> targets => CollectionsMarshal.AsSpan(Targets);

    public static ReadOnlySpan<DrawItem> items => CollectionsMarshal.AsSpan(Items);

    public static ReadOnlySpan<LightItem> lights => CollectionsMarshal.AsSpan(Lights);

    public static ReadOnlySpan<DebugLine> lines => DebugDraw.Lines.Ready;

    public static ReadOnlySpan<ScreenTextItem> texts => ScreenText.Buffer.Ready;

    internal static void Install()
    {
        Runtime.AddStage(FrameStage.Render, StageOrder.Scene, Build);
        Runtime.ResetCallbacks += Reset;
    }

    internal static void Build()
    {
        if (hostDraws)
            Gather();
        DebugDraw.Lines.Publish();
        ScreenText.Buffer.Publish();
    }

    static void Gather()
    {
        var main = Camera.main;
        hasCamera = main is not null;
        camera = main is null ? default : View(main);

        Cameras.Clear();
        TextureCameras.Clear();
        Targets.Clear();
        Sorted.Clear();
        Sorted.AddRange(Camera.Enabled);
        // List.Sort is not stable; equal depths keep the order the cameras were enabled in.
        for (var i = 1; i < Sorted.Count; i++)
            for (var j = i; j > 0 && Sorted[j - 1].depth > Sorted[j].depth; j--)
                (Sorted[j - 1], Sorted[j]) = (Sorted[j], Sorted[j - 1]);
        foreach (var each in Sorted)
        {
            if (each.targetTexture is not { } target)
                Cameras.Add(View(each));
            else if (target.Exists())
            {
                TextureCameras.Add(View(each));
                Targets.Add(target);
            }
        }

        Lights.Clear();
        foreach (var light in Light.Enabled)
            Lights.Add(new LightItem(light.type, light.color, light.intensity, light.range, light.transform.position, light.transform.forward, light.spotAngle));

        Hidden.Clear();
        if (main is not null)
            foreach (var group in LODGroup.Enabled)
                group.CollectHidden(main, Hidden);

        Items.Clear();
        foreach (var renderer in Renderer.Enabled)
        {
            if (renderer.drawMesh is not { } mesh || !mesh.Exists() || Hidden.Contains(renderer))
                continue;
            var world = renderer.drawMatrix;
            var material = renderer.sharedMaterial.Exists() ? renderer.sharedMaterial : null;
            Items.Add(new DrawItem(mesh, world, material?.color ?? MissingMaterialColor)
            {
                material = material,
                layer = renderer.gameObject.layer,
                worldBounds = WorldBounds(mesh.bounds, world),
            });
        }
    }

    static CameraView View(Camera c) => new(c.worldToCameraMatrix, c.projectionMatrix, c.backgroundColor, c.clearFlags)
    {
        pixelRect = c.targetTexture is { } target ? new Rect(0, 0, target.width, target.height) : c.pixelRect,
        cullingMask = c.cullingMask,
        depth = c.depth,
        position = c.transform.position,
        postProcess = PostProcessSettings.At(c.transform.position),
    };

    /// <summary>The world box around a local box moved by a matrix.</summary>
    internal static Bounds WorldBounds(Bounds local, Matrix4x4 m)
    {
        var center = Vector3.Transform(local.center, m);
        var e = local.extents;
        var extents = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(center, extents * 2);
    }

    internal static void Reset()
    {
        hasCamera = false;
        camera = default;
        Items.Clear();
        Lights.Clear();
        Cameras.Clear();
        TextureCameras.Clear();
        Targets.Clear();
        Sorted.Clear();
        Hidden.Clear();
        LODGroup.Enabled.Clear();
        Camera.Enabled.Clear();
        PostProcessVolume.Enabled.Clear();
        RenderTexture.active = null;
        QualitySettings.Reset();
        RenderSettings.Reset();
        Shader.Reset();
        Light.Enabled.Clear();
        Renderer.Enabled.Clear();
        DebugDraw.Lines.Clear();
        DebugDraw.enabled = false;
        ScreenText.Buffer.Clear();
        Screen.Reset();
        DrawnFrameTime.Reset();
    }
}
