namespace Engine.Animation;

/// <summary>Advances every enabled animator and animation component at the frame's animation stage.</summary>
internal static class AnimatorSystem
{
    internal static readonly List<Animator> Animators = [];
    internal static readonly List<Engine.Animation.Animation> Animations = [];

    static readonly MadeCount made = new();

    internal static void Install()
    {
        Runtime.AddStage(FrameStage.Animation, StageOrder.Animators, Run);
        Runtime.ResetCallbacks += Reset;
    }

    static void Run()
    {
        // A callback may enable or disable animators; walk by index over a count that may change.
        for (var i = 0; i < Animators.Count; i++)
        {
            var animator = Animators[i];
            animator.Step(animator.updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);
        }
        for (var i = 0; i < Animations.Count; i++)
            Animations[i].Step(Time.deltaTime);
    }

    /// <summary>Gives the list room for every animator as it is made: pooled characters are made at load and switched
    /// on mid-fight, and the list would otherwise grow while they come in. Returns the world it was made in.</summary>
    internal static int Made()
    {
        var world = made.Made();
        Animators.EnsureCapacity(made.count);
        return world;
    }

    internal static void Gone(int madeIn) => made.Gone(madeIn);

    static void Reset()
    {
        Animators.Clear();
        Animations.Clear();
        made.Reset();
    }
}
