using Engine.UI;

/// <summary>The crosshair's colour: red over an enemy, hidden while reloading, else as authored.</summary>
public class AimCircleScale : Behaviour
{
    Image? _image;
    Color _normal = Color.white;

    protected override void Awake()
    {
        _image = GetComponent<Image>();
        if (_image.Exists())
            _normal = _image!.color;
    }

    public void SetRed() => Paint(new Color(1f, 0f, 0f, _normal.a));

    public void SetTransparent() => Paint(_normal with { a = 0f });

    public void SetNormal() => Paint(_normal);

    void Paint(Color color)
    {
        if (_image.Exists())
            _image!.color = color;
    }
}
