/*
 * Carries one icon through scatter, wait and gather, with Update advancing whichever state
 * SetPostions started. The owner gives the icon its index once, then calls SetPostions for each
 * launch; a call in mid-flight starts over from the centre. Position and alpha live in fields and
 * are copied to the RectTransform and Image each frame. Gather has no following state, so the icon
 * stays at the target, faded, until it is launched again.
 */
using Engine.UI;

/// <summary>
/// One flying reward icon: it bursts from the centre to a point near it, waits its turn and gathers at the target,
/// fading out as it arrives. Positions are in canvas units, 0 to 1 across the canvas.
/// </summary>
public class Diamond : Behaviour
{
    const float ScatterRadius = 0.2f;
    const float ScatterJitter = 0.1f;
    const float ArrivedAtBurst = 0.02f;
    const float FadeDistance = 0.1f;
    const float FadeRate = 10f;
    const float BaseWait = 0.1f;
    const float WaitPerIndex = 0.02f;
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public enum DiamondState
    {
        scatter,
        wait,
        gather,
        none,
    }

    public RectTransform? Transform;
    public Image? Image;
    public float Speed1 = 6f;
    public float Speed2 = 4f;
    public float WaitTime;

    [NonSerialized] RectTransform? _canvasTransform;
    [NonSerialized] Vector2 _firstTarget;
    [NonSerialized] Vector2 _endTarget;
    [NonSerialized] Vector2 _currentPosition = Centre;
    [NonSerialized] float _alpha;
    [NonSerialized] int _index;
    [NonSerialized] DiamondState _state = DiamondState.none;

    public DiamondState State => _state;

    public float Alpha => _alpha;

    public Vector2 CurrentPosition => _currentPosition;

    protected override void Awake()
    {
        _canvasTransform = transform.root.GetComponent<RectTransform>();
        _alpha = 0f;
        _state = DiamondState.none;
        ApplyColor();
    }

    public void SetIndex(int index) => _index = index;

    /// <summary>Launches the icon from the centre towards a target in canvas units.</summary>
    public void SetPostions(float x, float y)
    {
        _state = DiamondState.scatter;
        // The wait grows with the index, so icons leave one after another: index 0 waits 0.1 s,
        // index 19 waits 0.48 s. It is counted down only after the scatter ends.
        WaitTime = _index * WaitPerIndex + BaseWait;
        _currentPosition = Centre;
        var sphere = GameRandom.onUnitSphere;
        var flat = new Vector2(sphere.X, sphere.Y);
        // A sphere point near a pole flattens to almost nothing, and normalising that would divide
        // by zero; such an icon gets the jitter alone.
        var direction = flat.Length() > 0.00001f ? Vector2.Normalize(flat) : Vector2.Zero;
        _firstTarget = Centre + direction * ScatterRadius
            + new Vector2(GameRandom.Range(-ScatterJitter, ScatterJitter), GameRandom.Range(-ScatterJitter, ScatterJitter));
        _endTarget = new Vector2(x, y);
        _alpha = 0f;
        ApplyColor();
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        switch (_state)
        {
            case DiamondState.scatter:
                Approach(_firstTarget, Speed1 * dt);
                // Each step covers a fraction of the remaining distance, so arrival is tested by
                // nearness, not equality.
                if (Vector2.Distance(_currentPosition, _firstTarget) < ArrivedAtBurst)
                    _state = DiamondState.wait;
                _alpha = MathUtil.Lerp(_alpha, 1f, MathUtil.Clamp01(dt * FadeRate));
                break;
            case DiamondState.wait:
                Approach(_firstTarget, Speed1 * dt);
                WaitTime -= dt;
                if (WaitTime < 0f)
                    _state = DiamondState.gather;
                break;
            case DiamondState.gather:
                Approach(_endTarget, Speed2 * dt);
                // The fade starts within a tenth of the canvas of the target, from whatever alpha
                // the scatter reached.
                if (Vector2.Distance(_currentPosition, _endTarget) < FadeDistance)
                    _alpha = MathUtil.Lerp(_alpha, 0f, MathUtil.Clamp01(dt * FadeRate));
                break;
        }
        if (Transform.Exists() && _canvasTransform.Exists())
        {
            var size = _canvasTransform.rect.size;
            // On a 1000 by 600 canvas the centre (0.5, 0.5) becomes (500, 300), measured from the
            // icon's anchor.
            Transform.anchoredPosition = new Vector2(_currentPosition.X * size.X, _currentPosition.Y * size.Y);
        }
        ApplyColor();
    }

    /// <summary>
    /// Clamping makes a long frame land on the target instead of overshooting it.
    /// </summary>
    void Approach(Vector2 target, float factor) => _currentPosition = Vector2.Lerp(_currentPosition, target, MathUtil.Clamp01(factor));

    // The template's colour tints the icon; only its alpha fades.
    void ApplyColor()
    {
        if (Image.Exists())
            Image.color = Image.color with { a = _alpha };
    }
}
