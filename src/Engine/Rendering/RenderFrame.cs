using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>What the host draws for the current frame, filled at the frame's render stage: the main camera,
/// the lights, one item per enabled renderer on an active object, debug lines and screen text.
/// The lists are reused from frame to frame.</summary>
public static class RenderFrame
{
    /// <summary>The colour of a renderer without a material, loud on purpose.</summary>
    public static readonly Color MissingMaterialColor = Color.magenta;

    static readonly List<DrawItem> Items = [];
    static readonly List<LightItem> Lights = [];

    /// <summary>False when no main camera was enabled this frame: the host then draws only the overlay.</summary>
    public static bool hasCamera { get; private set; }

    public static CameraView camera { get; private set; }

    public static ReadOnlySpan<DrawItem> items => CollectionsMarshal.AsSpan(Items);

    public static ReadOnlySpan<LightItem> lights => CollectionsMarshal.AsSpan(Lights);

    public static ReadOnlySpan<DebugLine> lines => DebugDraw.Lines.Ready;

    public static ReadOnlySpan<ScreenTextItem> texts => ScreenText.Buffer.Ready;

    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Hooks the render stage and Runtime.Reset before any frame runs.")]
    internal static void Hook()
    {
        Runtime.AddStage(FrameStage.Render, Build);
        Runtime.ResetCallbacks += Reset;
    }

    internal static void Build()
    {
        var main = Camera.main;
        hasCamera = main is not null;
        camera = main is null
            ? default
            : new CameraView(main.worldToCameraMatrix, main.projectionMatrix, main.backgroundColor, main.clearFlags);

        Lights.Clear();
        foreach (var light in Light.Enabled)
            Lights.Add(new LightItem(light.type, light.color, light.intensity, light.range, light.transform.position, light.transform.forward));

        Items.Clear();
        foreach (var renderer in Renderer.Enabled)
            if (renderer.drawMesh is { } mesh && mesh.Exists())
                Items.Add(new DrawItem(mesh, renderer.transform.localToWorldMatrix, renderer.sharedMaterial.Exists() ? renderer.sharedMaterial.color : MissingMaterialColor));

        DebugDraw.Lines.Publish();
        ScreenText.Buffer.Publish();
    }

    internal static void Reset()
    {
        hasCamera = false;
        camera = default;
        Items.Clear();
        Lights.Clear();
        Camera.Enabled.Clear();
        Light.Enabled.Clear();
        Renderer.Enabled.Clear();
        DebugDraw.Lines.Clear();
        DebugDraw.enabled = false;
        ScreenText.Buffer.Clear();
        Screen.Reset();
    }
}
