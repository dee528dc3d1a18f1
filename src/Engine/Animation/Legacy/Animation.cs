namespace Engine.Animation;

/// <summary>Plays one property clip at a time on the objects below it: doors, props, simple cameras.
/// A clip that does not loop holds its last frame and stops.</summary>
public sealed class Animation : Behaviour
{
    readonly List<AnimationState> states = [];
    [NonSerialized] readonly MotionContext context = new();
    AnimationState? playing;

    /// <summary>The clip played by Play() and, with <see cref="playAutomatically"/>, when the component starts.</summary>
    public AnimationClip? clip { get; set; }

    public bool playAutomatically { get; set; } = true;

    public bool isPlaying => playing is { playing: true };

    public AnimationState? this[string name] => states.Find(s => s.name == name);

    public int GetClipCount() => states.Count;

    public void AddClip(AnimationClip newClip, string newName)
    {
        states.RemoveAll(s => s.name == newName);
        states.Add(new AnimationState(newName, newClip));
    }

    public bool IsPlaying(string name) => playing is { playing: true } state && state.name == name;

    /// <summary>Plays the default clip from the start.</summary>
    public bool Play() => clip is not null && Play(StateFor(clip));

    /// <summary>Plays a clip added under that name from the start; false (and logged) when there is none.</summary>
    public bool Play(string name)
    {
        if (this[name] is { } state)
            return Play(state);
        Debug.LogWarning($"Animation on {this.name}: no clip named \"{name}\".");
        return false;
    }

    public void Stop()
    {
        if (playing is not null)
            playing.playing = false;
        playing = null;
    }

    /// <summary>Poses the objects at the current clip's time at once.</summary>
    public void Sample()
    {
        if (playing is not null)
            Write(playing, playing.time, playing.time, fireEvents: false);
    }

    protected override void Start()
    {
        if (playAutomatically && clip is not null && playing is null)
            Play();
    }

    protected override void OnEnable() => AnimatorSystem.Animations.Add(this);

    protected override void OnDisable() => AnimatorSystem.Animations.Remove(this);

    internal void Step(float deltaTime)
    {
        if (playing is not { playing: true } state)
            return;
        var from = state.time;
        state.time += deltaTime * state.speed;
        Write(state, from, state.time, fireEvents: true);
        if (!state.clip.loop && state.time >= state.clip.length)
            state.playing = false;
    }

    bool Play(AnimationState state)
    {
        Stop();
        state.time = 0f;
        state.playing = true;
        state.fresh = true;
        playing = state;
        context.properties ??= new PropertyBindings(transform);
        return true;
    }

    AnimationState StateFor(AnimationClip defaultClip)
    {
        var state = states.Find(s => s.clip == defaultClip);
        if (state is null)
        {
            state = new AnimationState(defaultClip.name, defaultClip);
            states.Add(state);
        }
        return state;
    }

    void Write(AnimationState state, float from, float to, bool fireEvents)
    {
        var properties = context.properties ??= new PropertyBindings(transform);
        foreach (var curve in state.clip.propertyCurves)
            properties.IndexOf(curve);
        context.pose.BeginFrame(properties.count);
        context.pose.BeginLayer();
        context.eventTarget = fireEvents ? gameObject : null;
        context.includeStart = state.fresh;
        state.clip.Evaluate(context, from / state.clip.length, to / state.clip.length, 1f);
        state.fresh = false;
        context.pose.EndLayer(1f, null, false);
        for (var i = 0; i < properties.count; i++)
            if (context.pose.hasValue[i])
                properties.Write(i, context.pose.value[i]);
    }
}
