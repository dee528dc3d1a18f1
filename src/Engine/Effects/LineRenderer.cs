/*
 * Keeps a list of points and hands them to EffectsFrame as one strip per build. Enabled lines sit
 * in the static Active list, which EffectsFrame.Build walks, calling Draw on each. Points are
 * stored as given, so useWorldSpace decides only at draw time whether they go through the object's
 * transform.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>A strip through a list of points (world space, or the object's own with <see cref="useWorldSpace"/> off),
/// tinted by its material's colour.</summary>
public sealed class LineRenderer : Renderer
{
    internal static readonly List<LineRenderer> Active = [];

    Vector3[] positions = [];

    public int positionCount
    {
        get => positions.Length;
        // Resizing keeps the leading points and sets new ones to zero; a negative count becomes 0.
        set => Array.Resize(ref positions, Math.Max(0, value));
    }

    public bool useWorldSpace { get; set; } = true;

    public bool loop { get; set; }

    public float startWidth { get; set; } = 0.1f;

    public float endWidth { get; set; } = 0.1f;

    public float widthMultiplier { get; set; } = 1f;

    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = Color.white;

    internal override Mesh? drawMesh => null;

    public void SetPosition(int index, Vector3 position)
    {
        // The unsigned cast turns a negative index into a huge one, so one comparison covers both
        // ends.
        if ((uint)index < (uint)positions.Length)
            positions[index] = position;
        else
            Debug.LogError($"LineRenderer on {name}: position {index} is outside 0..{positions.Length - 1}.");
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)positions.Length ? positions[index] : Vector3.Zero;

    /// <summary>Sets the count and every point at once.</summary>
    public void SetPositions(Vector3[] points)
    {
        positionCount = points.Length;
        // Copied, so later changes to the caller's array do not reach the line.
        points.CopyTo(positions, 0);
    }

    public int GetPositions(Vector3[] points)
    {
        var count = Math.Min(points.Length, positions.Length);
        Array.Copy(positions, points, count);
        return count;
    }

    internal void Draw()
    {
        // EndStrip must close what is begun here; it takes the points out again when there are
        // fewer than two.
        var start = EffectsFrame.BeginStrip();
        var toWorld = transform.localToWorldMatrix;
        foreach (var point in positions)
            EffectsFrame.AddPoint(useWorldSpace ? point : Vector3.Transform(point, toWorld));
        var tint = sharedMaterial.Exists() ? sharedMaterial.color : Color.white;
        EffectsFrame.EndStrip(start, startWidth * widthMultiplier, endWidth * widthMultiplier, startColor * tint, endColor * tint, loop, gameObject.layer);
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
    }
}
