using Engine.UI;

/// <summary>Keeps this element the same size and anchored place as another.</summary>
public class CopyRectangleSize : Behaviour
{
    public RectTransform? TargetTransform;

    protected override void Update()
    {
        if (!TargetTransform.Exists() || GetComponent<RectTransform>() is not { } own)
            return;
        own.sizeDelta = TargetTransform.sizeDelta;
        own.anchoredPosition = TargetTransform.anchoredPosition;
    }
}
