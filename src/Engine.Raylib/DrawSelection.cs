using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>What each pass of a frame draws, chosen before any draw: the sun's shadow casters, the lights each mesh is
/// lit by, and the opaque pass's order.</summary>
static class DrawSelection
{
    /// <summary>A caster whose radius is below this share of its distance from the camera casts a shadow smaller than
    /// the map shows at that distance.</summary>
    public const float SmallCasterShare = 0.01f;

    public static bool IsBlended(in DrawItem item) =>
        item.color.a < 0.999f || (item.material?.shader?.isTransparent ?? false) || (item.material?.renderQueue ?? 0) >= 3000;

    /// <summary>The opaque, lit items inside the light's volume whose shadow, cast along <paramref name="sweep"/>, can
    /// fall into one of the <paramref name="views"/>, but the small ones far from the camera.</summary>
    public static void ShadowCasters(ReadOnlySpan<DrawItem> items, in ViewVolume light, Vector3 sweep, ReadOnlySpan<ViewVolume> views, Vector3 eye, List<int> casters)
    {
        casters.Clear();
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (IsBlended(item) || (item.material?.shader?.isUnlit ?? false) || !light.Sees(item.worldBounds))
                continue;
            var radius = item.worldBounds.extents.Length();
            if (radius < SmallCasterShare * MathF.Sqrt(item.worldBounds.SqrDistance(eye)) || !ShadowSeen(item.worldBounds, sweep, views))
                continue;
            casters.Add(i);
        }
    }

    static bool ShadowSeen(Bounds box, Vector3 sweep, ReadOnlySpan<ViewVolume> views)
    {
        foreach (ref readonly var view in views)
            if (view.Sees(box, sweep))
                return true;
        return false;
    }

    /// <summary>The lights (position and range in w) whose reach touches the box, one bit each.</summary>
    public static int LightsReaching(Bounds box, ReadOnlySpan<Vector4> lights)
    {
        var mask = 0;
        for (var i = 0; i < lights.Length; i++)
            if (box.SqrDistance(new Vector3(lights[i].X, lights[i].Y, lights[i].Z)) < lights[i].W * lights[i].W)
                mask |= 1 << i;
        return mask;
    }

    /// <summary>A run of opaque items drawn together (the same mesh, material and colour): its span of the opaque list,
    /// its render queue and the squared distance from the eye to its nearest member.</summary>
    public readonly record struct Run(int start, int end, int queue, float nearest);

    /// <summary>Cuts the sorted opaque list into runs of one batch each and orders them nearest first within each render
    /// queue, so the depth test spares the pixels nearer surfaces already cover.</summary>
    public static void Runs(ReadOnlySpan<DrawItem> items, List<int> opaque, Vector3 eye, List<Run> runs)
    {
        runs.Clear();
        var start = 0;
        while (start < opaque.Count)
        {
            ref readonly var first = ref items[opaque[start]];
            var nearest = first.worldBounds.SqrDistance(eye);
            var end = start + 1;
            for (; end < opaque.Count && SameBatch(first, items[opaque[end]]); end++)
                nearest = MathF.Min(nearest, items[opaque[end]].worldBounds.SqrDistance(eye));
            runs.Add(new Run(start, end, Queue(first), nearest));
            start = end;
        }
        runs.Sort(static (a, b) => a.queue != b.queue ? a.queue.CompareTo(b.queue) : a.nearest.CompareTo(b.nearest));
    }

    public static int Queue(in DrawItem item) => item.material?.renderQueue ?? 2000;

    public static bool SameBatch(in DrawItem a, in DrawItem b) => a.mesh == b.mesh && a.material == b.material && a.color == b.color;
}
