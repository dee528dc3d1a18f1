/*
 * Show raises _show, Update eases _alpha up past PeakReached, clears the flag, then eases it down
 * until the object deactivates itself. TurnOff must run before the first Show, because it stores
 * the image colour that Update paints with.
 */
using Engine.UI;

/// <summary>A flash at a screen edge: it fades in quickly, then out, and switches itself off.</summary>
public class MoveNotification : Behaviour
{
    const float Peak = 0.8f;
    const float PeakReached = 0.7f;
    const float InRate = 10f;
    const float OutRate = 2f;

    public Image? _image;
    Color _color;
    bool _show;
    float _alpha;

    protected override void Awake()
    {
        if (!_image.Exists())
            _image = GetComponent<Image>();
    }

    public void TurnOff()
    {
        if (_image.Exists())
        {
            _color = _image.color;
            _image.color = _color with { a = 0 };
        }
        gameObject.SetActive(false);
    }

    public void Show()
    {
        gameObject.SetActive(true);
        _show = true;
    }

    protected override void Update()
    {
        if (_show)
        {
            _alpha = MathUtil.Lerp(_alpha, Peak, MathUtil.Clamp(Time.deltaTime * InRate, 0, 1));
            if (_alpha > PeakReached)
                _show = false;
        }
        else
        {
            // The target lies below zero because easing towards 0 itself would only creep closer,
            // and the test that ends the flash would not pass.
            _alpha = MathUtil.Lerp(_alpha, -0.1f, MathUtil.Clamp(Time.deltaTime * OutRate, 0, 1));
            if (_alpha < 0)
            {
                _alpha = 0;
                gameObject.SetActive(false);
            }
        }
        if (_image.Exists())
            _image.color = _color with { a = _alpha };
    }
}
