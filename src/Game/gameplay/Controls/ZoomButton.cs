using Engine.UI;

/// <summary>The aim-over-shoulder button: lifting the finger toggles the aim zoom, except during a reload.</summary>
public class ZoomButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    Image? _image;

    protected override void Start() => _image = GetComponent<Image>();

    protected override void Update()
    {
        if (_image.Exists())
            _image.color = _image.color with { a = PlayerControl.EnableAOSControl ? SetControls.Opacity() : 0f };
    }

    // The press is taken here, or the lift would go to no one: the event system tells only the pressed object of it.
    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnPointerUp(PointerEventData eventData) => EnableZoom();

    public void EnableZoom()
    {
        if (PlayerControl.EnableAOSControl && !HUDControl.ReloadAnimationPlays())
            Look.SmallZoomToggle(!Look.SmallZoom);
    }
}
