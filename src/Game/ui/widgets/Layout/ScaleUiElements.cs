/// <summary>On screens wider than 1.8 stretches this element to the screen's extra width and keeps the listed children unstretched.</summary>
public class ScaleUiElements : Behaviour
{
    const float DesignAspect = 16f / 9f;

    public List<Transform> TransformsToScaleDown = [];

    protected override void Start()
    {
        if (ScreenShape.Aspect <= ScreenShape.WideAspect)
            return;
        var ratio = ScreenShape.Aspect / DesignAspect;
        transform.localScale = new Vector3(ratio, 1f, 1f);
        foreach (var element in TransformsToScaleDown)
            if (element.Exists())
                element.localScale = new Vector3(1f / ratio, 1f, 1f);
    }
}
