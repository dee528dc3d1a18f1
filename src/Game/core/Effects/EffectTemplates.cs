using Engine.Rendering;

/// <summary>The built-in templates the screen effects load by name.</summary>
public static class EffectTemplates
{
    public static void Register() => Prefabs.Register(CustomBlur.DistortionCameraTemplate, DistortionCamera);

    // Draws only what distorts the picture, into the image effect's offset texture.
    static GameObject DistortionCamera()
    {
        var distortion = new GameObject("DistortionCamera");
        var camera = distortion.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.5f, 0.5f, 0.5f, 0f);
        camera.depth = -10f;
        return distortion;
    }
}
