namespace Game.Desktop.Demos;

/// <summary>
/// Drives the screen effects demo: holds the chosen effect from the fifth frame, or lets the effects take turns. Slow
/// motion starts at frame 20; from then the upper bar grows with real time and the lower one with game time.
/// </summary>
public sealed class ScreenEffectsTimeline : Behaviour
{
    const int HoldFrom = 5;
    const int SlowFrom = 20;
    const float TurnSeconds = 3f;
    const float BarPixelsPerSecond = 600f;
    const float MeasuredSeconds = 0.7f;
    static readonly string[] Turns = ["flash", "gas", "kill", "death", "slow"];

    public string? Effect;
    public CustomBlur? Blur;
    public KillPostEffect? Kill;
    public DeadPostEffect? Dead;
    public SlowMotion? Slow;
    public Engine.UI.RectTransform? RealTimeBar;
    public Engine.UI.RectTransform? GameTimeBar;

    int _frame;
    int _slowStart = -1;
    float _realTime;
    float _gameTime;
    string? _shown;

    protected override void Update()
    {
        _frame++;
        if (_frame < HoldFrom)
            return;
        var effect = Effect ?? Turns[(int)(Time.unscaledTime / TurnSeconds) % Turns.Length];
        if (effect != _shown)
            Begin(effect);
        switch (effect)
        {
            case "flash":
                Blur!.OnExplode();
                break;
            case "gas":
                Blur!.SetTearGasOnTime(0.5f);
                break;
            case "kill":
                Blur!.OnKill();
                if (_frame % 20 == 0)
                    Kill!.ActivateEffect();
                break;
            case "slow":
                RunSlowMotion();
                break;
        }
    }

    void Begin(string effect)
    {
        _shown = effect;
        _slowStart = -1;
        RealTimeBar!.sizeDelta = GameTimeBar!.sizeDelta = RealTimeBar.sizeDelta with { X = 0f };
        Dead!.ResetSpectate();
        if (effect == "death")
            Dead.ActivateEffect();
        else
            Dead.SetSpectate();
    }

    void RunSlowMotion()
    {
        if (_slowStart < 0 && (_frame >= SlowFrom || Effect is null))
        {
            _slowStart = _frame;
            _realTime = _gameTime = 0f;
            Slow!.SetSlowMotion(1f, 0.5f, false);
            // This frame's clock ran before the slow motion began; the measure starts with the next.
            return;
        }
        // The bars measure the slow motion alone, and the real time as the game clock takes it in (a hitch counts up
        // to the engine's limit), so a loaded machine shows the same half speed.
        if (_slowStart < 0 || Time.timeScale >= 1f)
            return;
        var real = Math.Min(Time.unscaledDeltaTime, Time.maximumDeltaTime);
        var game = Time.deltaTime;
        // The bars stop where the real-time one fills its room, the last frame cut to fit, so neither runs off screen.
        var room = MeasuredSeconds - _realTime;
        if (room <= 0f)
            return;
        if (real > room)
            (game, real) = (game * room / real, room);
        _realTime += real;
        _gameTime += game;
        RealTimeBar!.sizeDelta = RealTimeBar.sizeDelta with { X = _realTime * BarPixelsPerSecond };
        GameTimeBar!.sizeDelta = GameTimeBar.sizeDelta with { X = _gameTime * BarPixelsPerSecond };
    }
}
