namespace Engine.UI;

/// <summary>Clips the children to this object's rectangle; pointer events outside it miss them.</summary>
public sealed class RectMask2D : Behaviour
{
    internal override CanvasPart canvasPart => CanvasPart.RectMask;

    public RectTransform rectTransform => gameObject.EnsureRectTransform();
}
