using System.Globalization;
using Engine.UI;

/// <summary>
/// One icon of the objective row: it fades in, shows its objective's or wave's timer, flashes toward a colour on
/// completion or failure and fades out about two seconds later, then leaves the row.
/// </summary>
public class ObjectiveIcon : Behaviour
{
    const float FadeRate = 5f;
    const float FlashHold = 2f;
    const int PreparedTimerSeconds = 600;

    static string[]? _timerTexts;

    static ObjectiveIcon() => Runtime.ResetCallbacks += () => _timerTexts = null;

    public MissionObjective? ID;
    public EnemyWaveNew? Wave;
    public bool fade;
    public bool destroy;
    public Color CompletedColor = new(0.2f, 0.8f, 0.3f, 1f);
    public Color FailedColor = new(0.85f, 0.2f, 0.2f, 1f);
    // The images, then the texts: the order of the alphas.
    Graphic[] _graphics = [];
    readonly List<float> _alpha = [];
    readonly List<float> _alphaSave = [];
    Image? _mainImage;
    Text? _timerText;
    Text? _count;
    Image? _backImage;
    ObjectiveIconsParent? _parentScript;
    Color _changeColor;
    internal float _fadeDelay;
    int _timerSeconds;
    [NonSerialized] bool _partsFound;
    string? _timerShown;

    protected override void Start()
    {
        FindParts();
        _parentScript = GetComponentInParent<ObjectiveIconsParent>();
        var sprite = Wave is not null ? _parentScript?.Wave : ID is null ? null : _parentScript?.SpriteFor(ID);
        if (sprite is not null && _mainImage.Exists())
            _mainImage.sprite = sprite;
    }

    /// <summary>Finds the icon's graphics and keeps their alphas, once: the row does it for the copies it makes while
    /// the mission loads, and an icon copied later does it at its start.</summary>
    internal void FindParts()
    {
        if (_partsFound)
            return;
        _partsFound = true;
        _graphics = [.. GetComponentsInChildren<Image>(true), .. GetComponentsInChildren<Text>(true)];
        _backImage = GetComponent<Image>();
        if (_backImage.Exists())
            _changeColor = _backImage.color;
        _alphaSave.EnsureCapacity(_graphics.Length);
        _alpha.EnsureCapacity(_graphics.Length);
        foreach (var graphic in _graphics)
        {
            _alphaSave.Add(graphic.color.a);
            _alpha.Add(0f);
        }
        _mainImage = Child<Image>("MainImage");
        _timerText = Child<Text>("Timer");
        _count = Child<Text>("Count");
    }

    T? Child<T>(string name) where T : Component
    {
        var child = transform.Find(name);
        return child.Exists() ? child.GetComponent<T>() : null;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        var step = Math.Clamp(dt * FadeRate, 0f, 1f);
        var i = 0;
        foreach (var graphic in _graphics)
        {
            if (graphic.Exists())
            {
                var c = graphic.color;
                graphic.color = new Color(c.r, c.g, c.b, _alpha[i]);
            }
            _alpha[i] += ((fade ? -0.1f : _alphaSave[i]) - _alpha[i]) * step;
            i++;
        }
        if (_backImage.Exists())
            _backImage.color = Color.Lerp(_backImage.color, _changeColor, step);
        if (destroy && AllFadeded())
        {
            RemoveFromRow();
            return;
        }
        UpdateTimer();
        if (_count.Exists())
            _count.text = string.Empty;
        if (_fadeDelay > 0f)
        {
            _fadeDelay -= dt;
            if (_fadeDelay < 0f)
                FadeOut();
        }
    }

    void UpdateTimer()
    {
        if (ID is not null)
        {
            if (ID.UnlimitedTime)
                SetTimer(string.Empty);
            else if (ID.Duration <= 0f)
                FadeOut();
            else
                SetTimer(TimerText(ID.Duration));
        }
        else if (Wave is not null)
        {
            if (Wave.WaveTimer <= 0f)
                FadeOut();
            else
                SetTimer(TimerText(Wave.WaveTimer));
        }
    }

    void SetTimer(string text)
    {
        if (_timerText.Exists())
            _timerText.text = text;
    }

    void RemoveFromRow()
    {
        if (!_parentScript.Exists())
            return;
        if (ID is not null)
            _parentScript.RemoveObjective(ID);
        else if (Wave is not null)
            _parentScript.RemoveWave(Wave);
    }

    public void FadeOut()
    {
        fade = true;
        destroy = true;
    }

    public void FadeIn() => fade = false;

    public void Completed() => Flash(CompletedColor);

    public void Failed() => Flash(FailedColor);

    internal void Flash(Color color)
    {
        _fadeDelay = FlashHold;
        _changeColor = color;
    }

    /// <summary>Makes the texts of the timer's first ten minutes, once: the row calls it while the mission loads, so a
    /// counting timer takes a ready text each second.</summary>
    internal static void PrepareTimerTexts() =>
        _timerTexts ??= [.. Enumerable.Range(0, PreparedTimerSeconds).Select(s => Clock(s / 60, s % 60))];

    // The shown text changes once a second; past the prepared ones it is formatted then, not every frame.
    string TimerText(float t)
    {
        var shown = ShownSeconds(t);
        if (_timerTexts is { } ready && shown < ready.Length)
            return ready[shown];
        if (shown != _timerSeconds || _timerShown is null)
            (_timerSeconds, _timerShown) = (shown, FormatTimer(t));
        return _timerShown;
    }

    static int ShownSeconds(float t)
    {
        var minutes = (int)(t / 60f);
        return minutes * 60 + (int)(t - 60f * minutes);
    }

    public static string FormatTimer(float t)
    {
        var minutes = (int)(t / 60f);
        return Clock(minutes, (int)(t - 60f * minutes));
    }

    static string Clock(int minutes, int seconds) => string.Create(CultureInfo.InvariantCulture, $"{minutes:00}:{seconds:00}");

    public bool AllFadeded() => _alpha.TrueForAll(a => a <= 0f);
}
