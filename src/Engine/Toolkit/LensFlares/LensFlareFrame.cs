using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Toolkit.LensFlares;

/// <summary>The frame's lens-flare sprites, filled at the render stage for the window to draw after the scene, and only while a
/// host draws the frames (headless the list stays empty). The list is reused.</summary>
public static class LensFlareFrame
{
    static readonly List<LensFlareItem> Items = [];

    /// <summary>Scales every flare (a quality setting; 0 hides them all).</summary>
    public static float globalScale { get; set; } = 1f;

    public static ReadOnlySpan<LensFlareItem> items => CollectionsMarshal.AsSpan(Items);

    internal static void Install()
    {
        Runtime.AddStage(FrameStage.Render, StageOrder.LensFlares, Build);
        Runtime.ResetCallbacks += Reset;
    }

    internal static void Build()
    {
        Items.Clear();
        if (!RenderFrame.hostDraws)
            return;
        foreach (var flare in LensFlare.Enabled)
            if (flare.Batch is { isActiveAndEnabled: true } batch && batch.ViewCamera is { } camera)
                Add(flare, camera);
    }

    static void Add(LensFlare flare, Camera camera)
    {
        var screen = camera.WorldToScreenPoint(flare.transform.position);
        if (screen.Z <= camera.nearClipPlane)
            return;
        var distanceScale = flare.DistanceScaling ? Math.Min(1f, flare.ReferenceDistance / screen.Z) : 1f;
        var size = flare.Size * Screen.height * flare.GlobalScale * flare.Batch!.GlobalScale * globalScale * distanceScale;
        var brightness = MathUtil.Clamp01(flare.GlobalBrightness);
        var half = size / 2f;
        if (size <= 0f || brightness <= 0f
            || screen.X < -half || screen.Y < -half || screen.X > Screen.width + half || screen.Y > Screen.height + half)
            return;
        var color = flare.Color;
        Items.Add(new LensFlareItem(new Vector2(screen.X, screen.Y), size, new Color(color.r, color.g, color.b, color.a * brightness), flare.Texture));
    }

    static void Reset()
    {
        Items.Clear();
        globalScale = 1f;
    }
}
