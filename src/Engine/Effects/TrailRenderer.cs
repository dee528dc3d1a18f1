using System.Numerics;

namespace Engine.Rendering;

/// <summary>A strip left behind a moving object: a point every <see cref="minVertexDistance"/>, each fading out after
/// <see cref="time"/> seconds. The newest end has the start width and colour.</summary>
public sealed class TrailRenderer : Renderer
{
    internal static readonly List<TrailRenderer> Active = [];

    readonly List<(Vector3 position, float born)> points = [];
    float lifetime = 5f;

    /// <summary>Seconds a point lasts. Setting it makes the room the trail can fill: a point a frame at most, so
    /// <see cref="time"/> seconds at the frame cap. Copies keep the room, so a pooled trail's first flight allocates nothing.</summary>
    public float time
    {
        get => lifetime;
        set
        {
            lifetime = value;
            if (Application.targetFrameRate <= 0)
                return;
            var room = (int)MathF.Ceiling(value * Application.targetFrameRate) + 1;
            points.EnsureCapacity(room);
            // The strip also ends at the object itself.
            EffectsFrame.MakeRoomForStrip(room + 1);
        }
    }

    public float minVertexDistance { get; set; } = 0.1f;

    public bool emitting { get; set; } = true;

    public float startWidth { get; set; } = 1f;

    public float endWidth { get; set; } = 1f;

    public float widthMultiplier { get; set; } = 1f;

    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = new(1f, 1f, 1f, 0f);

    public int positionCount => points.Count;

    internal override Mesh? drawMesh => null;

    public void Clear() => points.Clear();

    public Vector3 GetPosition(int index) => (uint)index < (uint)points.Count ? points[index].position : Vector3.Zero;

    internal void Record()
    {
        var now = Time.time;
        var expired = 0;
        while (expired < points.Count && now - points[expired].born > time)
            expired++;
        points.RemoveRange(0, expired);
        if (!emitting)
            return;
        var here = transform.position;
        if (points.Count == 0 || Vector3.DistanceSquared(points[^1].position, here) >= minVertexDistance * minVertexDistance)
            points.Add((here, now));
    }

    internal void Draw()
    {
        if (points.Count == 0)
            return;
        var start = EffectsFrame.BeginStrip();
        var now = Time.time;
        var oldest = Math.Clamp((now - points[0].born) / Math.Max(time, 1e-3f), 0f, 1f);
        for (var i = points.Count - 1; i >= 0; i--)
            EffectsFrame.AddPoint(points[i].position);
        if (emitting && points[^1].position != transform.position)
            EffectsFrame.AddPoint(transform.position);
        var tint = sharedMaterial.Exists() ? sharedMaterial.color : Color.white;
        var tailWidth = MathUtil.Lerp(startWidth, endWidth, oldest) * widthMultiplier;
        var tailColor = Color.Lerp(startColor, endColor, oldest) * tint;
        EffectsFrame.EndStrip(start, startWidth * widthMultiplier, tailWidth, startColor * tint, tailColor, false, gameObject.layer);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Active.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Active.Remove(this);
        points.Clear();
    }
}
