using Engine.UI;

/// <summary>A soft glow: the image's or sprite's alpha swings between half and full <see cref="Multiplier"/>.</summary>
public class AlphaAnim : Behaviour
{
    public float Speed;
    public float Multiplier = 1f;

    Image? _image;
    SpriteRenderer? _sprite;
    float _angle;

    protected override void Awake()
    {
        _image = GetComponent<Image>();
        _sprite = GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        _angle += Speed * Time.deltaTime;
        var alpha = ((MathF.Cos(_angle * MathF.PI / 180f) + 1f) * 0.25f + 0.5f) * Multiplier;
        if (_image.Exists())
            _image.color = _image.color with { a = alpha };
        if (_sprite.Exists())
            _sprite.color = _sprite.color with { a = alpha };
    }
}
