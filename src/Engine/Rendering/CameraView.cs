using System.Numerics;

namespace Engine.Rendering;

/// <summary>A camera a frame is drawn through: its matrices, where on the screen (pixels from the lower-left), what it
/// clears, which layers it draws and the post effects at its position.</summary>
public readonly record struct CameraView(
    Matrix4x4 worldToCamera,
    Matrix4x4 projection,
    Color backgroundColor,
    CameraClearFlags clearFlags)
{
    public Rect pixelRect { get; init; }

    public int cullingMask { get; init; } = -1;

    public float depth { get; init; }

    public Vector3 position { get; init; }

    public PostProcessSettings postProcess { get; init; } = PostProcessSettings.None;

    /// <summary>True when the layer is in the culling mask.</summary>
    public bool Draws(int layer) => (cullingMask & (1 << layer)) != 0;

    /// <summary>False only when the box lies wholly outside one plane of the view volume.</summary>
    public bool Sees(Bounds worldBounds)
    {
        var clip = worldToCamera * projection;
        var center = worldBounds.center;
        var extents = worldBounds.extents;
        // Gribb-Hartmann planes from the combined matrix (row vectors: columns of M).
        Span<Vector4> planes =
        [
            new(clip.M14 + clip.M11, clip.M24 + clip.M21, clip.M34 + clip.M31, clip.M44 + clip.M41),
            new(clip.M14 - clip.M11, clip.M24 - clip.M21, clip.M34 - clip.M31, clip.M44 - clip.M41),
            new(clip.M14 + clip.M12, clip.M24 + clip.M22, clip.M34 + clip.M32, clip.M44 + clip.M42),
            new(clip.M14 - clip.M12, clip.M24 - clip.M22, clip.M34 - clip.M32, clip.M44 - clip.M42),
            new(clip.M14 + clip.M13, clip.M24 + clip.M23, clip.M34 + clip.M33, clip.M44 + clip.M43),
            new(clip.M14 - clip.M13, clip.M24 - clip.M23, clip.M34 - clip.M33, clip.M44 - clip.M43),
        ];
        foreach (var plane in planes)
        {
            var normal = new Vector3(plane.X, plane.Y, plane.Z);
            var reach = Vector3.Dot(extents, Vector3.Abs(normal));
            if (Vector3.Dot(normal, center) + plane.W + reach < 0f)
                return false;
        }
        return true;
    }
}
