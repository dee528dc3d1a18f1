using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Sets the scale factor of the root canvas on its object from the screen size each frame.</summary>
public sealed class CanvasScaler : Behaviour
{
    public ScaleMode uiScaleMode { get; set; } = ScaleMode.ConstantPixelSize;

    /// <summary>The scale in constant pixel size mode.</summary>
    public float scaleFactor { get; set; } = 1f;

    public Vector2 referenceResolution { get; set; } = new(800f, 600f);

    public ScreenMatchMode screenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height; between, a blend in logarithmic space.</summary>
    public float matchWidthOrHeight { get; set; }

    public float referencePixelsPerUnit { get; set; } = 100f;

    protected override void OnEnable() => gameObject.GetComponent<Canvas>()?.FitToScreen();

    internal void Apply()
    {
        var canvas = gameObject.GetComponent<Canvas>();
        if (canvas is null || !canvas.isRootCanvas || canvas.renderMode == RenderMode.WorldSpace)
            return;
        canvas.scaleFactor = ComputeScale(new Vector2(Screen.width, Screen.height));
        canvas.referencePixelsPerUnit = referencePixelsPerUnit;
    }

    internal float ComputeScale(Vector2 screen)
    {
        if (uiScaleMode == ScaleMode.ConstantPixelSize)
            return scaleFactor;
        var reference = referenceResolution;
        if (reference.X <= 0f || reference.Y <= 0f)
            return 1f;
        return screenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(screen.X / reference.X, screen.Y / reference.Y),
            ScreenMatchMode.Shrink => MathF.Max(screen.X / reference.X, screen.Y / reference.Y),
            _ => MathF.Pow(2f, MathUtil.Lerp(MathF.Log2(screen.X / reference.X), MathF.Log2(screen.Y / reference.Y), matchWidthOrHeight)),
        };
    }
}
