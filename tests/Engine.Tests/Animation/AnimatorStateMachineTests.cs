/*
 * Checks when the animator changes state and what it reports meanwhile: conditions, triggers, exit
 * times, direct jumps, parameters and name hashes. Many tests share the small graph from
 * Locomotion, set a parameter on the animator and tick until a change is due. The frame counts are
 * tied to the clip lengths and transition times, so changing one of these shifts the frame in
 * which a state is expected.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class AnimatorStateMachineTests : AnimationTest
{
    const int SpeedHash = -475332742;

    [Fact]
    public void StringToHash_is_a_fixed_function_of_the_name()
    {
        Assert.Equal(Animator.StringToHash("Locomotion"), Animator.StringToHash("Locomotion"));
        Assert.NotEqual(Animator.StringToHash("Crouch"), Animator.StringToHash("CrouchToMove"));
        // Pinned values: ids computed in one run are compared with those of another (saved, sent over the network).
        Assert.Equal(-2128831035, Animator.StringToHash(""));
        Assert.Equal(SpeedHash, Animator.StringToHash("Speed"));
    }

    /// <summary>
    /// Idle and Walk swap over 0.2 s as the Locomotion bool goes on and off; Fire leads from any
    /// state to Shoot at once, and Shoot returns to Idle when its 0.5 s clip has played through.
    /// </summary>
    static AnimatorController Locomotion()
    {
        var controller = new AnimatorController("Player")
            .AddParameter("Locomotion", AnimatorControllerParameterType.Bool)
            .AddParameter("Fire", AnimatorControllerParameterType.Trigger)
            .AddParameter("Speed", AnimatorControllerParameterType.Float);
        var layer = controller.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", Clip("Idle", 2f));
        var walk = layer.AddState("Walk", Clip("Walk", 1f));
        layer.AddState("Shoot", Clip("Shoot", 0.5f, loop: false)).AddTransition("Idle").ExitAt(1f).Over(0f);
        idle.AddTransition("Walk").When(AnimatorConditionMode.If, "Locomotion").Over(0.2f);
        walk.AddTransition("Idle").When(AnimatorConditionMode.IfNot, "Locomotion").Over(0.2f);
        layer.AddAnyStateTransition("Shoot").When(AnimatorConditionMode.If, "Fire").Over(0f);
        return controller;
    }

    [Fact]
    public void A_condition_starts_a_timed_transition_readable_as_next_state()
    {
        var animator = Character(Locomotion());
        Frames(1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Base Layer.Idle"));
        Assert.Equal(2f, animator.GetCurrentAnimatorStateInfo(0).length);

        animator.SetBool("Locomotion", true);
        Frames(1);
        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("Walk"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        // During the blend Idle stays the current state and Walk is the next one; with these
        // frames the 0.2 s are over, Walk becomes current and is no longer reported as next.
        Frames(2);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
        Assert.False(animator.GetNextAnimatorStateInfo(0).IsName("Walk"));
    }

    [Fact]
    public void A_trigger_is_used_up_by_the_transition_it_fires()
    {
        var animator = Character(Locomotion());
        animator.SetTrigger("Fire");
        Frames(1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Shoot"));
        Assert.False(animator.GetBool("Fire"));

        // The shot ends at its exit time and returns to idle; no second shot without a new trigger.
        Frames(6);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Frames(3);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    /// <summary>
    /// The exit point of the 1 s clip is 0.75: 7 frames of 0.1 reach 0.7 and 8 reach 0.8, while 2
    /// frames of 0.3 reach 0.6 and 3 reach 0.9.
    /// </summary>
    [Theory]
    // A jump over the exit time in one frame still counts.
    [InlineData(0.1f, 7, false)]
    [InlineData(0.1f, 8, true)]
    [InlineData(0.3f, 2, false)]
    [InlineData(0.3f, 3, true)]
    public void An_exit_time_transition_waits_for_the_normalized_time(float delta, int frames, bool left)
    {
        var controller = new AnimatorController("Door");
        var layer = controller.AddLayer("Base Layer");
        layer.AddState("Open", Clip("Open", 1f, loop: false)).AddTransition("Closed").ExitAt(0.75f).Over(0f);
        layer.AddState("Closed", Clip("Closed"));
        var animator = Character(controller);

        Frames(frames, delta);

        Assert.Equal(left, animator.GetCurrentAnimatorStateInfo(0).IsName("Closed"));
    }

    [Fact]
    public void On_a_looping_state_a_condition_waits_for_the_exit_point_of_the_cycle()
    {
        var controller = new AnimatorController("Guard").AddParameter("Alert", AnimatorControllerParameterType.Bool);
        var layer = controller.AddLayer("Base Layer");
        layer.AddState("Patrol", Clip("Patrol", 1f)).AddTransition("Alarm").When(AnimatorConditionMode.If, "Alert").ExitAt(0.5f).Over(0f);
        layer.AddState("Alarm", Clip("Alarm"));
        var animator = Character(controller);

        // The clip stands at 0.3 when Alert is set. The next frame reaches 0.4 and must not leave
        // yet; the one after reaches the exit point 0.5.
        Frames(3);
        animator.SetBool("Alert", true);
        Frames(1);
        Assert.False(animator.GetCurrentAnimatorStateInfo(0).IsName("Alarm"));
        Frames(1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Alarm"));
    }

    [Fact]
    public void Play_jumps_at_once_and_normalized_time_passes_one_on_looping_states()
    {
        var animator = Character(Locomotion());
        animator.Play("Walk", 0, 0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);

        // Keeps the condition for going back to Idle false, so Walk runs on: 0.5 plus 20 frames of
        // 0.1 on a 1 s clip is 2.5.
        animator.SetBool("Locomotion", true);
        Frames(20);

        Assert.Equal(2.5f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    [Fact]
    public void CrossFade_blends_over_the_given_share_of_the_current_state()
    {
        var animator = Character(Locomotion());
        animator.SetBool("Locomotion", true);
        // The fade is a share of the current state's length: 0.25 of the 2 s Idle is 0.5 s, so it
        // still runs after 4 frames and is over after 5.
        animator.CrossFade("Walk", 0.25f);
        Frames(4);
        Assert.True(animator.IsInTransition(0));
        Frames(1);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
    }

    [Fact]
    public void Unknown_parameters_and_states_are_reported_once()
    {
        var animator = Character(Locomotion());
        using var log = new LogCapture();
        var missing = Animator.StringToHash("Mirror");

        animator.SetFloat("playAnim", 1f);
        animator.SetFloat("playAnim", 1f);
        animator.Play("Nowhere");
        // Spends the one report for this hash before the measurement starts, so the loop below
        // only sees the quiet path.
        animator.SetFloat(missing, 1f);
        // A script setting a missing parameter every frame pays nothing once it was reported.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            animator.SetFloat(missing, i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Three warnings: playAnim once despite two calls, the state Nowhere, and the unknown
        // hash.
        Assert.Equal(3, log.Entries.Count(e => e.Type == LogType.Warning));
        Assert.Equal(0f, animator.GetFloat("playAnim"));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_speed_parameter_named_after_the_state_was_made_sets_its_speed()
    {
        var controller = Locomotion();
        var idle = controller.layerList[0].stateList[0];
        // Changed on the controller's own state after it was made, and again below while the
        // animator runs; both must be picked up. The bool is off and reads as 0, which stops the
        // state.
        idle.speedParameter = "Locomotion";
        var animator = Character(controller);
        Frames(1);
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).speed);

        idle.speedParameter = "Speed";
        animator.SetFloat("Speed", 2f);
        Frames(1);
        Assert.Equal(2f, animator.GetCurrentAnimatorStateInfo(0).speed);
    }

    [Fact]
    public void A_condition_copied_with_another_parameter_tests_that_parameter()
    {
        // A with expression copies the fields and then sets parameter, so anything worked out from
        // the old name could go along into the copy; comparing it with a freshly made condition is
        // meant to show that.
        var copy = new AnimatorCondition(AnimatorConditionMode.If, "Locomotion") with { parameter = "Fire" };
        Assert.Equal(new AnimatorCondition(AnimatorConditionMode.If, "Fire"), copy);
    }

    [Fact]
    public void Damped_floats_approach_their_target()
    {
        var animator = Character(Locomotion());
        // A single damped call must move the value off 0 without reaching 1; the second may not
        // fall back or overshoot.
        animator.SetFloat("Speed", 1f, 0.1f, 0.05f);
        var first = animator.GetFloat("Speed");
        animator.SetFloat("Speed", 1f, 0.1f, 0.05f);

        Assert.InRange(first, 0.01f, 0.99f);
        Assert.InRange(animator.GetFloat("Speed"), first, 1f);
    }
}
