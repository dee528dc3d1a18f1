using System.Numerics;

namespace Engine.Rendering;

/// <summary>The camera a frame is drawn through.</summary>
public readonly record struct CameraView(
    Matrix4x4 worldToCamera,
    Matrix4x4 projection,
    Color backgroundColor,
    CameraClearFlags clearFlags);
