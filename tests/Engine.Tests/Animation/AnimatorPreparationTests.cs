using Engine.Animation;

namespace Engine.Tests.Animation;

/// <summary>Pooled characters are made at load and run their first frames mid-fight: what an animator looks up or
/// sizes on first use is done when it is made.</summary>
public sealed class AnimatorPreparationTests : AnimationTest
{
    /// <summary>Gives its receivers to the types below, so the call itself has been made once before a test.</summary>
    abstract class StepReceiver : Behaviour
    {
        public int steps;

        void Step(int foot) => steps += foot;

        void OnAnimatorMove() { }
    }

    sealed class Warmer : StepReceiver;

    // Used by one test only: nothing earlier in the process can have looked its methods up.
    sealed class CopiedCharacter : StepReceiver;

    static AnimatorController Walking()
    {
        var walk = Clip("Walk", 0.5f);
        walk.SetCurve("", typeof(Transform), "localPosition.x", AnimationCurve.Linear(0, 0, 0.5f, 1));
        walk.AddEvent(new AnimationEvent(0.1f, "Step") { intParameter = 2 });
        var controller = new AnimatorController("Walking");
        controller.AddLayer("Base Layer").AddState("Walk", walk);
        return controller;
    }

    [Fact]
    public void A_copys_first_frames_with_events_curves_and_root_motion_allocate_nothing()
    {
        var controller = Walking();
        var warm = Character(controller);
        var warmer = warm.gameObject.AddComponent<Warmer>();
        // Reflection calls a method through a stub made at its second call.
        for (var i = 0; i < 3; i++)
            warm.Advance(0.5f);
        Assert.Equal(3 * 2, warmer.steps);

        var template = new GameObject("Template");
        template.AddComponent<CopiedCharacter>();
        template.AddComponent<Animator>().runtimeAnimatorController = controller;
        template.SetActive(false);
        var copy = EngineObject.Instantiate(template).GetComponent<Animator>()!;
        copy.gameObject.SetActive(true);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3; i++)
            copy.Advance(0.2f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2 * 2, copy.GetComponent<CopiedCharacter>()!.steps);
        Assert.NotEqual(0f, copy.transform.localPosition.X);
        Assert.Equal(0, allocated);
    }

    // Its method is called by this test only: the event's call through reflection is the method's first.
    sealed class Lander : Behaviour
    {
        public float landed;

        void Land(float height) => landed += height;
    }

    [Fact]
    public void An_events_first_call_of_its_receiver_allocates_nothing()
    {
        var jump = Clip("Jump", 0.5f, loop: false);
        jump.AddEvent(new AnimationEvent(0.1f, "Land") { floatParameter = 1.5f });
        var controller = new AnimatorController("Jumping");
        controller.AddLayer("Base Layer").AddState("Jump", jump);
        var jumper = new GameObject("Jumper");
        var lander = jumper.AddComponent<Lander>();
        var animator = jumper.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;

        var before = GC.GetAllocatedBytesForCurrentThread();
        animator.Advance(0.2f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(1.5f, lander.landed);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Making_animators_gives_the_running_list_room_for_all_of_them()
    {
        var controller = Walking();
        var sleepers = new GameObject[40];
        for (var i = 0; i < sleepers.Length; i++)
        {
            sleepers[i] = new GameObject("Sleeper");
            sleepers[i].SetActive(false);
            sleepers[i].AddComponent<Animator>().runtimeAnimatorController = controller;
        }

        Assert.True(AnimatorSystem.Animators.Capacity >= AnimatorSystem.Animators.Count + sleepers.Length,
            $"room for {AnimatorSystem.Animators.Capacity - AnimatorSystem.Animators.Count} more animators");
    }
}
