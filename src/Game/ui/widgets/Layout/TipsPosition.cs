/*
 * Start can move the tip under its target once, at unit scale and zero offset. LateUpdate copies
 * the target's world position whether or not the tip was reparented. Without a target, both leave
 * the tip where it is.
 */
using Engine.UI;

/// <summary>Pins a tip to the element it explains, following it every late frame.</summary>
public class TipsPosition : Behaviour
{
    public RectTransform? TargetRectTransform;
    public bool Reparent;
    public CanvasGroup? ParentCanvas;
    public List<Image> ImageThatChangeColor = [];
    public List<Text> TextThatChangeColor = [];

    protected override void Start()
    {
        if (!Reparent || !TargetRectTransform.Exists() || GetComponent<RectTransform>() is not { } own)
            return;
        own.SetParent(TargetRectTransform, false);
        own.localScale = Vector3.One;
        own.anchoredPosition = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (TargetRectTransform.Exists())
            transform.position = TargetRectTransform.position;
    }
}
