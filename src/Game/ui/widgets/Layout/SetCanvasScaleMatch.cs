using Engine.UI;

/// <summary>Scales the canvas by width on ordinary screens and by height on wide ones, so nothing falls off the sides.</summary>
public class SetCanvasScaleMatch : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<CanvasScaler>() is { } scaler)
            scaler.matchWidthOrHeight = ScreenShape.Aspect < ScreenShape.WideAspect ? 0f : 1f;
    }
}
