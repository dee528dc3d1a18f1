using Engine.UI;

/// <summary>The reload button; missions and the HUD show and hide it.</summary>
public class ReloadButton : Behaviour
{
    public Image? _image;

    protected override void Start()
    {
        if (!_image.Exists())
            _image = GetComponent<Image>();
    }

    public void ShowHideButton(bool showArg)
    {
        if (!_image.Exists())
            _image = GetComponent<Image>();
        SetControls.SetAlpha(_image, showArg ? SetControls.Opacity() : 0f);
    }
}
