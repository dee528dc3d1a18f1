/*
 * Select and Unselect swap the image's material and switch the glow, while showing and hiding are
 * handed to the move-in element found among the children. ShopNavigation drives these buttons and
 * calls HideInstantly from its own Awake.
 */
using Engine.Rendering;
using Engine.UI;

/// <summary>A shop category button: a selected material and glow, and a move-in element that slides it.</summary>
public class ShopNavigationButton : Behaviour
{
    public Material? SelectedMaterial;
    public Material? UnselectedMaterial;
    public Image? Glow;

    Image? _image;
    ShowHideWithMove? _showControl;

    protected override void Awake()
    {
        _image = GetComponent<Image>();
        _showControl = GetComponentInChildren<ShowHideWithMove>(true);
    }

    public void Select() => SetLook(SelectedMaterial, true);

    public void Unselect() => SetLook(UnselectedMaterial, false);

    void SetLook(Material? material, bool glow)
    {
        if (_image.Exists())
            _image.material = material;
        if (Glow.Exists())
            Glow.enabled = glow;
    }

    public void Show()
    {
        if (_showControl.Exists())
            _showControl.Show();
    }

    public void Hide()
    {
        if (_showControl.Exists())
            _showControl.Hide();
    }

    public void HideInstantly()
    {
        // The row's Awake may call this before this button's own Awake has run, so the element is
        // looked up here when it is not yet held.
        if (!_showControl.Exists())
            _showControl = GetComponentInChildren<ShowHideWithMove>(true);
        if (_showControl.Exists())
            _showControl.HideInstantly();
    }
}
