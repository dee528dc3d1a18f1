using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>The frame's particles, lines, trails and decals, filled at the render stage beside <see cref="RenderFrame"/>.
/// Lists are reused from frame to frame.</summary>
public static class EffectsFrame
{
    static readonly List<BillboardItem> Billboards = [];
    static readonly List<StripItem> Strips = [];
    static readonly List<Vector3> Points = [];
    static readonly List<DecalItem> Decals = [];

    public static ReadOnlySpan<BillboardItem> billboards => CollectionsMarshal.AsSpan(Billboards);

    public static ReadOnlySpan<StripItem> strips => CollectionsMarshal.AsSpan(Strips);

    public static ReadOnlySpan<Vector3> stripPoints => CollectionsMarshal.AsSpan(Points);

    public static ReadOnlySpan<DecalItem> decals => CollectionsMarshal.AsSpan(Decals);

    internal static void Install()
    {
        Runtime.AddStage(FrameStage.PreRender, StageOrder.Effects, Simulate);
        Runtime.AddStage(FrameStage.Render, StageOrder.EffectsDraw, Build);
        Runtime.ResetCallbacks += Reset;
    }

    internal static void AddBillboard(in BillboardItem item) => Billboards.Add(item);

    /// <summary>Room for one strip of that many points, so the first one drawn does not grow the lists mid-fight;
    /// strips drawn together beyond it grow them as before.</summary>
    internal static void MakeRoomForStrip(int points)
    {
        Strips.EnsureCapacity(1);
        Points.EnsureCapacity(points);
    }

    /// <summary>Starts a strip; add its points with <see cref="AddPoint"/>, then close it with <see cref="EndStrip"/>.</summary>
    internal static int BeginStrip() => Points.Count;

    internal static void AddPoint(Vector3 point) => Points.Add(point);

    internal static void EndStrip(int start, float startWidth, float endWidth, Color startColor, Color endColor, bool loop, int layer)
    {
        var count = Points.Count - start;
        if (count >= 2)
            Strips.Add(new StripItem(start, count, startWidth, endWidth, startColor, endColor, loop, layer));
        else
            Points.RemoveRange(start, count);
    }

    static void Simulate()
    {
        var delta = Time.deltaTime;
        for (var i = 0; i < ParticleSystem.Enabled.Count; i++)
            ParticleSystem.Enabled[i].Simulate(delta);
        foreach (var trail in TrailRenderer.Active)
            trail.Record();
    }

    internal static void Build()
    {
        Billboards.Clear();
        Strips.Clear();
        Points.Clear();
        Decals.Clear();
        foreach (var system in ParticleSystem.Enabled)
            system.Draw();
        foreach (var line in LineRenderer.Active)
            line.Draw();
        foreach (var trail in TrailRenderer.Active)
            trail.Draw();
        foreach (var decal in Decal.Active)
            Decals.Add(new DecalItem(decal.placement, decal.tint, decal.gameObject.layer));
    }

    static void Reset()
    {
        Billboards.Clear();
        Strips.Clear();
        Points.Clear();
        Decals.Clear();
        ParticleSystem.Enabled.Clear();
        LineRenderer.Active.Clear();
        TrailRenderer.Active.Clear();
        Decal.Active.Clear();
    }
}
