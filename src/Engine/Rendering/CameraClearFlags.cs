namespace Engine.Rendering;

public enum CameraClearFlags
{
    /// <summary>Clear colour to the camera's background colour and depth.</summary>
    SolidColor,

    /// <summary>Clear depth only.</summary>
    Depth,

    Nothing,
}
