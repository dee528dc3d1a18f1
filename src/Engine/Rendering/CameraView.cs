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

    /// <summary>What the camera's view volume holds.</summary>
    public ViewVolume volume { get; } = new(worldToCamera * projection);

    /// <summary>False only when the box lies wholly outside one plane of the view volume.</summary>
    public bool Sees(Bounds worldBounds) => volume.Sees(worldBounds);
}
