namespace Engine.Animation;

/// <summary>Advances every enabled animator and animation component at the frame's animation stage.</summary>
internal static class AnimatorSystem
{
    internal static readonly List<Animator> Animators = [];
    internal static readonly List<Engine.Animation.Animation> Animations = [];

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

    static void Reset()
    {
        Animators.Clear();
        Animations.Clear();
    }
}
