using Engine.UI;

/// <summary>The aim-over-shoulder button: lifting the finger toggles the aim zoom, except during a reload.</summary>
public class ZoomButton : Behaviour, IPointerUpHandler
{
    Image? _image;

    protected override void Start() => _image = GetComponent<Image>();

    protected override void Update()
    {
        if (_image.Exists())
            _image.color = _image.color with { a = PlayerControl.EnableAOSControl ? SetControls.Opacity() : 0f };
    }

    public void OnPointerUp(PointerEventData eventData) => EnableZoom();

    public void EnableZoom()
    {
        if (PlayerControl.EnableAOSControl && !HUDControl.ReloadAnimationPlays())
            Look.SmallZoomToggle(!Look.SmallZoom);
    }
}
