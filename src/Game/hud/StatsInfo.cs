/*
 * Runs one pop-up through its life, driven by Update. SetUp fills in the icon, name and points,
 * marks it active and starts the fade in. Once that settles, a timer holds the pop-up for the show
 * delay and then starts the fade out. When that settles too, Active turns false, which is the sign
 * StatsPanel looks for to reuse it.
 */
using Assets.DataModels;
using Engine.UI;
using static Enumerations;

/// <summary>One stat pop-up: icon, localised name and points; fades in, holds a second and fades out.</summary>
public class StatsInfo : Behaviour
{
    const float FadeSpeed = 10f;
    const float Settled = 0.1f;

    public Image? Icon;
    public Text? Type;
    public Text? Value;
    public Sprite?[] IconSprites = [];
    public bool Active;
    public CanvasGroup? _canvasGroup;
    public RectTransform? _rectTransform;
    public float _showDelay = 1f;

    bool _fade;
    float _fadeTo;
    float _currentAlpha;
    float _currentShowTimer;
    bool _show;

    public void SetUp(StatPointsType typeArg, RectTransform? rectTransformArg)
    {
        if (_rectTransform.Exists() && rectTransformArg.Exists())
            _rectTransform.localPosition = rectTransformArg.localPosition;
        if (Icon.Exists())
            Icon.sprite = GetSprite(typeArg);
        if (Type.Exists())
            Type.text = LocalizationController.GetSingleText("Stats_" + typeArg);
        if (Value.Exists())
            Value.text = "+ " + GetStatValue(typeArg).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Set at once, before anything is visible, so StatsPanel does not hand out the same pop-up
        // for the next stat.
        Active = true;
        Show();
    }

    /// <summary>
    /// A kind beyond the configured sprites gives null, which clears the icon left from an earlier
    /// use.
    /// </summary>
    public Sprite? GetSprite(StatPointsType typeArg) => (int)typeArg < IconSprites.Length ? IconSprites[(int)typeArg] : null;

    /// <summary>The configured points of the kind; without the profile (a mission started on its own) 3 to 9.</summary>
    public int GetStatValue(StatPointsType typeArg)
    {
        if (!GetDataControl.PlayerDataReceived)
            return GameRandom.Range(3, 10);
        var points = MetaData.Config?.MVP_Stats;
        // A kind not named here earns the revive points; without a config the points are 0.
        return typeArg switch
        {
            StatPointsType.Kill => points?.Kill ?? 0,
            StatPointsType.Assist => points?.Assist ?? 0,
            StatPointsType.Headshot => points?.Headshot ?? 0,
            StatPointsType.DrillStart => points?.DrillStart ?? 0,
            StatPointsType.Collect => points?.Collect ?? 0,
            _ => points?.Revive ?? 0,
        };
    }

    public void Show() => FadeTo(1f);

    public void Hide() => FadeTo(0f);

    public void FadeTo(float fadeArg)
    {
        _fadeTo = fadeArg;
        _fade = true;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (_fade)
        {
            // Covers a share of the remaining distance: at 0.02 s a frame that is a fifth, so
            // alpha goes 0, 0.2, 0.36. The clamp keeps frames longer than 0.1 s from overshooting.
            _currentAlpha += (_fadeTo - _currentAlpha) * Math.Clamp(FadeSpeed * dt, 0f, 1f);
            // Steps that shrink this way do not land on the target, so the last tenth is jumped.
            if (Math.Abs(_currentAlpha - _fadeTo) < Settled)
            {
                _currentAlpha = _fadeTo;
                _fade = false;
                if (_fadeTo >= 1f)
                    _show = true;
                else
                    Active = false;
            }
            if (_canvasGroup.Exists())
                _canvasGroup.alpha = _currentAlpha;
        }
        if (!_show)
            return;
        if ((_currentShowTimer += dt) < _showDelay)
            return;
        // Back to zero, so a reused pop-up gets its full hold.
        _currentShowTimer = 0f;
        _show = false;
        Hide();
    }
}
