namespace Engine.Toolkit.Tweening;

/// <summary>
/// One running tween. Settings are chained after creation (<c>.SetEase(..).SetDelay(..)</c>); the start value is taken
/// when the delay has passed. A tween whose engine-object target has been destroyed is dropped.
/// </summary>
public class Tween
{
    readonly Func<System.Action<float>>? _prepare;
    System.Action<float>? _apply;
    System.Action? _onUpdate;
    System.Action? _onComplete;
    float _elapsed = -1f;

    internal Tween(object? target, float duration, Func<System.Action<float>>? prepare)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
        _prepare = prepare;
    }

    public object? Target { get; }
    public float Duration { get; protected set; }
    public string? Id { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public float Delay { get; private set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }

    /// <summary>Runs on real time, so it goes on while the time scale is 0.</summary>
    public bool IsRealTime { get; private set; }

    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>Delay plus every loop; infinity when looping for ever.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopType = loopType;
        return this;
    }

    public Tween SetRealTime(bool realTime = true)
    {
        IsRealTime = realTime;
        return this;
    }

    /// <summary>A name to stop this tween by, with <see cref="Tweens.Kill(object, string)"/>.</summary>
    public Tween SetId(string id)
    {
        Id = id;
        return this;
    }

    public Tween OnUpdate(System.Action callback)
    {
        _onUpdate += callback;
        return this;
    }

    public Tween OnComplete(System.Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Stops the tween where it is, or first jumps it to its end (calling its completion).</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete && Loops >= 0)
            Goto(FullDuration);
        IsKilled = true;
    }

    /// <summary>Advances by the frame's time; true once the tween is over.</summary>
    internal bool Step()
    {
        if (!IsActive)
            return true;
        if (Target is EngineObject target && !target.Exists())
        {
            IsKilled = true;
            return true;
        }
        Goto(Math.Max(_elapsed, 0f) + (IsRealTime ? Time.unscaledDeltaTime : Time.deltaTime));
        return !IsActive;
    }

    /// <summary>Moves to a time since the tween began (delay included), applying the value and callbacks.</summary>
    internal void Goto(float elapsed)
    {
        _elapsed = elapsed;
        var active = elapsed - Delay;
        if (active < 0f || IsComplete)
            return;
        var end = Loops < 0 ? float.PositiveInfinity : Duration * Loops;
        var finished = active >= end;
        float loopTime;
        bool backwards;
        if (finished)
        {
            loopTime = Duration;
            backwards = LoopType == LoopType.PingPong && Loops % 2 == 0;
        }
        else if (Duration <= 0f)
        {
            loopTime = 0f;
            backwards = false;
        }
        else
        {
            var loop = (int)(active / Duration);
            loopTime = active - loop * Duration;
            backwards = LoopType == LoopType.PingPong && loop % 2 == 1;
        }
        if (backwards)
            loopTime = Duration - loopTime;
        Render(loopTime, active);
        _onUpdate?.Invoke();
        if (!finished)
            return;
        IsComplete = true;
        _onComplete?.Invoke();
    }

    /// <summary>Applies the state at a time within one loop.</summary>
    protected virtual void Render(float loopTime, float active)
    {
        _apply ??= _prepare?.Invoke();
        _apply?.Invoke(Easing.Evaluate(Ease, Duration > 0f ? loopTime / Duration : 1f));
    }

    /// <summary>Back to the unstarted state, for a sequence that plays again.</summary>
    internal virtual void Rewind()
    {
        _elapsed = -1f;
        IsComplete = false;
    }
}
