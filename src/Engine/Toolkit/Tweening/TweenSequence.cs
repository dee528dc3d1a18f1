/*
 * Runs its items on one clock instead of letting each tween run by itself. Insert takes a tween
 * out of Tweens and records its start; from then on Render, reached through the base Goto, moves
 * it to the matching time. The sequence's own Ease is not used, as each tween applies its own.
 */
namespace Engine.Toolkit.Tweening;

/// <summary>Tweens and callbacks placed on one time line. A looping sequence plays again from its start each loop.</summary>
public sealed class TweenSequence : Tween
{
    readonly List<(float Start, Tween? Tween, System.Action? Callback)> _items = [];
    readonly List<bool> _fired = [];
    float _end;
    float _lastStart;
    int _loop;

    internal TweenSequence(object? target) : base(target, 0f, null) { }

    /// <summary>Places the tween after everything placed so far.</summary>
    public TweenSequence Append(Tween tween) => Insert(_end, tween);

    /// <summary>Places the tween at the start of the one placed last.</summary>
    public TweenSequence Join(Tween tween) => Insert(_lastStart, tween);

    public TweenSequence AppendInterval(float seconds)
    {
        _end += Math.Max(0f, seconds);
        Duration = _end;
        return this;
    }

    public TweenSequence AppendCallback(System.Action callback)
    {
        _items.Add((_end, null, callback));
        _fired.Add(false);
        return this;
    }

    public TweenSequence Insert(float time, Tween tween)
    {
        if (float.IsInfinity(tween.FullDuration))
            throw new ArgumentException("a tween that loops for ever cannot be part of a sequence");
        Tweens.Detach(tween);
        _items.Add((time, tween, null));
        _fired.Add(false);
        _lastStart = time;
        // The length is read now, so delay and loops must be set before: placed at 1 s, a delay of
        // 0.5 and two loops of 2 s end at 5.5.
        _end = Math.Max(_end, time + tween.FullDuration);
        Duration = _end;
        return this;
    }

    protected override void Render(float loopTime, float active)
    {
        var loop = Duration > 0f ? (int)(active / Duration) : 0;
        // The last step usually overshoots: at 6.1 s of three 2 s loops the index would be 3, and
        // the rewind below would fire the callbacks again.
        if (Loops > 0)
            loop = Math.Min(loop, Loops - 1);
        if (loop != _loop)
        {
            _loop = loop;
            RewindItems();
        }
        for (var i = 0; i < _items.Count; i++)
        {
            var (start, tween, callback) = _items[i];
            if (loopTime < start)
                continue;
            if (tween is not null)
                tween.Goto(loopTime - start);
            else if (!_fired[i])
            {
                _fired[i] = true;
                callback!();
            }
        }
    }

    internal override void Rewind()
    {
        base.Rewind();
        _loop = 0;
        RewindItems();
    }

    /// <summary>
    /// A tween keeps the start value it first took, so each loop repeats the same motion.
    /// </summary>
    void RewindItems()
    {
        for (var i = 0; i < _items.Count; i++)
        {
            _items[i].Tween?.Rewind();
            _fired[i] = false;
        }
    }
}
