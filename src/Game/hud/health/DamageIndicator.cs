using System.Collections;
using Engine.Rendering;
using Engine.UI;

/// <summary>One floating damage number: it drifts up from the hit point and fades out in 1.5 s of real time.</summary>
public class DamageIndicator : Behaviour
{
    const float _totalAnimationTime = 1.5f;
    const float NearDistance = 2f;
    const float FarDistance = 25f;

    public Text? _text;
    public CanvasGroup? _canvasGroup;
    public AnimationCurve _positionOffest = new(new Keyframe(0f, 0f), new Keyframe(_totalAnimationTime, 0.1f));
    public AnimationCurve _positionOffestX = new(new Keyframe(0f, 0f), new Keyframe(_totalAnimationTime, 0.05f));
    public AnimationCurve _scaleOffset = new(new Keyframe(0f, 1.2f), new Keyframe(_totalAnimationTime, 0.8f));
    public RectTransform? _rectTransform;
    public float _positionOffsetTime;
    public float _positionXOffsetTime;
    public float _scaleOffsetTime;
    public float _randomScale;
    public float _randomX;
    public float _distanceFactor;
    public RectTransform? _canvasTransform;
    public Action<DamageIndicator>? _onAnimationFinish;
    public Vector3 _hitPos;
    public Camera? _camera;
    public Color _orange = new(1f, 0.5642335f, 0f, 1f);

    /// <summary>Whether the number is drawn this frame (its point is on screen).</summary>
    public bool Shown { get; private set; }

    protected override void Awake()
    {
        _text ??= GetComponentInChildren<Text>(true);
        _canvasGroup ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        _rectTransform ??= GetComponent<RectTransform>();
    }

    /// <summary>Starts one number at the hit point: white for a body hit, orange for a head hit.</summary>
    public void SetData(RectTransform? canvasRT, Camera? camera, int damage, bool isCritical, Vector3 pos, Action<DamageIndicator> OnAnimationFinish)
    {
        _canvasTransform = canvasRT;
        _onAnimationFinish = OnAnimationFinish;
        if (_text.Exists())
        {
            _text.text = damage.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _text.color = isCritical ? _orange : Color.white;
        }
        _camera = camera;
        _hitPos = pos;
        transform.SetAsLastSibling();
        transform.localScale = Vector3.One;
        _positionOffsetTime = _positionXOffsetTime = _scaleOffsetTime = 0f;
        _randomScale = GameRandom.Range(0.7f, 1.3f);
        _randomX = GameRandom.Range(-1f, 1f);
        _distanceFactor = CalculateDistanceFactor();
        gameObject.SetActive(true);
        StartRoutine(Animate());
    }

    /// <summary>1 up to 2 m from the camera, falling linearly to 0.5 at 25 m and beyond.</summary>
    public float CalculateDistanceFactor()
    {
        if (!_camera.Exists())
            return 1f;
        var distance = Vector3.Distance(_camera.transform.position, _hitPos);
        if (distance < NearDistance)
            return 1f;
        if (distance > FarDistance)
            return 0.5f;
        return 1f - 0.5f * (distance - NearDistance) / (FarDistance - NearDistance);
    }

    IEnumerator Animate()
    {
        var alpha = 1f;
        SetAlpha(alpha);
        SetPosition();
        yield return null;
        while (true)
        {
            alpha = MathF.Max(0f, alpha - Time.unscaledDeltaTime / _totalAnimationTime);
            SetAlpha(alpha);
            if (alpha <= 0f)
            {
                _onAnimationFinish?.Invoke(this);
                yield break;
            }
            SetPosition();
            yield return null;
        }
    }

    void SetAlpha(float alpha)
    {
        if (_canvasGroup.Exists())
            _canvasGroup.alpha = alpha;
    }

    /// <summary>Places and scales the number for this frame; hides it while its point is behind the camera or off screen.</summary>
    public void SetPosition()
    {
        var dt = Time.unscaledDeltaTime;
        var yOffset = _positionOffest.Evaluate(_positionOffsetTime);
        _positionOffsetTime += dt;
        var xOffset = _positionOffestX.Evaluate(_positionXOffsetTime);
        _positionXOffsetTime += dt;
        var scale = _scaleOffset.Evaluate(_scaleOffsetTime);
        _scaleOffsetTime += dt;
        if (!_camera.Exists())
        {
            Shown = false;
            return;
        }
        var v = _camera.WorldToViewportPoint(_hitPos);
        var y = yOffset * _distanceFactor + v.Y;
        var x = xOffset * _randomX * _distanceFactor + v.X;
        Shown = v.Z > 0f && y is >= 0f and <= 1f && x is >= 0f and <= 1f;
        SetVisible(Shown);
        if (!Shown)
            return;
        var size = _canvasTransform.Exists() ? _canvasTransform.rect.size : new Vector2(Screen.width, Screen.height);
        if (_rectTransform.Exists())
            _rectTransform.anchoredPosition = new Vector2(x * size.X, y * size.Y);
        transform.localScale = scale * _randomScale * _distanceFactor * Vector3.One;
    }

    // The routine must outlive hidden frames, so hiding turns the drawing off instead of the object.
    void SetVisible(bool visible)
    {
        if (_text.Exists())
            _text.enabled = visible;
    }
}
