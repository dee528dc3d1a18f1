namespace Engine.UI;

/// <summary>Clips the children to the rectangle of the graphic on this object (a rectangular mask: the graphic's
/// shape is not used). With <see cref="showMaskGraphic"/> false the graphic still takes pointer events but is not drawn.</summary>
public sealed class Mask : Behaviour
{
    internal override CanvasPart canvasPart => CanvasPart.Mask;

    bool showMaskGraphicValue = true;

    public bool showMaskGraphic
    {
        get => showMaskGraphicValue;
        set
        {
            showMaskGraphicValue = value;
            SceneChanges.Bump(transform);
        }
    }

    public Graphic? graphic => gameObject.GetComponent<Graphic>();
}
