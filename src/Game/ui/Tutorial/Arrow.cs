using Engine.Rendering;
using Engine.UI;

/// <summary>A stretched arrow from one element to another: it turns toward the target and grows to span the gap.</summary>
public class Arrow : Behaviour
{
    // The arrow's head and tail take this much of the span in canvas units.
    const float HeadLength = 82f;

    public float ScaleForAnimation = 1f;
    public RectTransform? Target;
    public RectTransform? ObjectToscale;
    public RectTransform? CurrentTransform;
    public CanvasScaler? CS;
    public float aspect = 1.7777f;

    protected override void Update()
    {
        ScaleForAnimation = MathUtil.Clamp01(ScaleForAnimation);
        if (!CurrentTransform.Exists() || !Target.Exists())
            return;
        var gap = TopLeftOnScreen(Target) - TopLeftOnScreen(CurrentTransform);
        transform.localEulerAngles = new Vector3(0f, 0f, VectorExt.SignedAngle(-Vector3.UnitY, new Vector3(gap, 0f), -Vector3.UnitZ));
        if (!ObjectToscale.Exists())
            return;
        var canvasScale = CS.Exists() ? CS.transform.localScale.X : 1f;
        ObjectToscale.sizeDelta = new Vector2(ObjectToscale.sizeDelta.X, (gap.Length() / canvasScale - HeadLength) * ScaleForAnimation);
    }

    /// <summary>The rect's top-left corner in screen pixels, y counted down from the top.</summary>
    static Vector2 TopLeftOnScreen(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var camera = rect.GetComponentInParent<Canvas>() is { renderMode: not RenderMode.ScreenSpaceOverlay } canvas ? canvas.worldCamera : null;
        var point = RectTransformUtility.WorldToScreenPoint(camera, corners[1]);
        return new Vector2(point.X, Screen.height - point.Y);
    }
}
