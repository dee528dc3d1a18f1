/*
 * Drives the alpha of all child meshes from one shared value, _alpha. Fade only records a target,
 * speed and jam state; Update moves _alpha there and Apply writes it to the materials. The jam
 * pulse begins once the fade has ended and lasts until Fade is called with jammed false.
 */
using Engine.Rendering;

/// <summary>The translucent drill at a mounting place: fades in and out, and pulses while the drill is jammed.</summary>
public class TransparentDrill : Behaviour
{
    const float PulsePeak = 0.8f;

    MeshRenderer[] _transparentMaterials = [];
    bool _fadeDrill;
    float _fadeToValue;
    float _alpha;
    float _startingAlpha;
    float _fadeSpeed;
    bool _jammed;

    public float StartingAlpha => _startingAlpha;

    protected override void Start()
    {
        _transparentMaterials = GetComponentsInChildren<MeshRenderer>(true);
        // Read before Apply below sets the alpha to zero, otherwise the original opacity would be
        // lost.
        _startingAlpha = _transparentMaterials.Length > 0 ? _transparentMaterials[0].material.color.a : 0;
        _alpha = _fadeToValue = 0;
        Apply();
    }

    public void Fade(Material? material, float toValue, float speed, bool jammed)
    {
        if (material is not null)
        {
            if (_transparentMaterials.Length == 0)
                _transparentMaterials = GetComponentsInChildren<MeshRenderer>(true);
            foreach (var mesh in _transparentMaterials)
            {
                mesh.material = material;
                if (toValue == _startingAlpha)
                    mesh.material.color = mesh.material.color with { a = 0 };
            }
        }
        _fadeToValue = toValue;
        _jammed = jammed;
        _fadeSpeed = speed;
        _fadeDrill = true;
    }

    protected override void Update()
    {
        if (_fadeDrill)
        {
            // Covers a share of the remaining distance each frame: at speed 5 and a 0.02 s frame,
            // one tenth. The steps keep shrinking, so the check below snaps to the target within
            // 0.02.
            _alpha += (_fadeToValue - _alpha) * MathUtil.Clamp(_fadeSpeed * Time.deltaTime, 0, 1);
            if (MathF.Abs(_alpha - _fadeToValue) < 0.02f)
            {
                _fadeDrill = false;
                _alpha = _fadeToValue;
            }
            Apply();
        }
        else if (_jammed)
        {
            var p = MathUtil.PingPong(Time.time, 1);
            // Smooths the pulse at both ends: p of 0, 0.5 and 1 gives 0, 0.5 and 1, blending from
            // the starting alpha to PulsePeak.
            var s = 3 * p * p - 2 * p * p * p;
            _alpha = PulsePeak * s + _startingAlpha * (1 - s);
            Apply();
        }
    }

    void Apply()
    {
        foreach (var mesh in _transparentMaterials)
        {
            if (mesh.Exists())
                mesh.material.color = mesh.material.color with { a = _alpha };
        }
    }
}
