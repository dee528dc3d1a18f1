using Engine.UI;

/// <summary>The bar that fills over a reload of the player's weapon; its state is static so the weapon reaches it directly.</summary>
public class ReloadBar : Behaviour
{
    public Image? ReloadBarImage;
    public ShowHidePaneleFadeElements? FadeControl;
    static ShowHidePaneleFadeElements? _fadeControl;
    static float _fill;
    static bool _animate;
    static float _timer;

    static ReloadBar() => Runtime.ResetCallbacks += Clear;

    internal static float Fill => _fill;

    protected override void Start()
    {
        _fadeControl = FadeControl;
        Clear();
    }

    static void Clear()
    {
        _fadeControl = null;
        _fill = 0f;
        _animate = false;
        _timer = 0f;
    }

    public static void ShowReloadBar(float time)
    {
        if (_fadeControl.Exists())
            _fadeControl.Show();
        _animate = true;
        _timer = time;
        _fill = 0f;
    }

    public static void HideReload()
    {
        if (_fadeControl.Exists())
            _fadeControl.Hide();
        Clear();
    }

    protected override void Update()
    {
        if (_animate)
        {
            // A reload of no length is full at once.
            _fill = _timer > 0f ? _fill + Time.deltaTime / _timer : 1.1f;
            if (_fill > 1f)
            {
                _fill = 1f;
                _animate = false;
            }
        }
        if (ReloadBarImage.Exists())
            ReloadBarImage.fillAmount = _fill;
    }
}
