/*
 * Checks the Invoker's delayed calls, and the coroutine helper for code without a component, by
 * stepping the engine frame by frame. Call builds callbacks that write their name and the frame
 * number into calls, so an entry such as "now@3" shows order and timing at once. A test schedules
 * through the static InvokeDelayed, advances with Ticks, whose second argument is the frame length
 * in seconds, and compares the list. Cancelling goes through Invoker.Instance, which belongs to
 * the loaded scene.
 */
using Engine;
using Engine.SceneManagement;

namespace Game.Tests.Core;

public class InvokerTests : CoreTest
{
    readonly List<string> calls = [];

    /// <summary>
    /// Every use makes a new closure, and two closures are unequal even under the same name, so a
    /// test that cancels a call has to keep the delegate in a local. The frame is read when the
    /// callback runs.
    /// </summary>
    Invokable Call(string name) => () => calls.Add($"{name}@{Time.frameCount}");

    /// <summary>Schedules from its Update, which runs before the invoker's when it was created first.</summary>
    public sealed class Scheduler : Behaviour
    {
        public Action? onUpdate;

        protected override void Update() => onUpdate?.Invoke();
    }

    [Fact]
    public void A_call_never_runs_at_once_and_one_without_delay_runs_in_the_next_frame()
    {
        var scheduler = new GameObject("scheduler").AddComponent<Scheduler>();
        // Touching Instance here creates the invoker after the scheduler, so in frame 2 the call
        // is scheduled just before the invoker's own Update. It must still wait until frame 3.
        _ = Invoker.Instance;
        var now = Call("now");
        scheduler.onUpdate = () =>
        {
            if (Time.frameCount == 2)
                Invoker.InvokeDelayed(now, 0f);
        };

        Ticks(2);
        Assert.Empty(calls);
        Ticks(1);
        Assert.Equal(["now@3"], calls);

        Invoker.InvokeDelayed(Call("between"), 0f);
        Assert.Single(calls);
        Ticks(1);
        Assert.Equal("between@4", calls[^1]);
    }

    [Fact]
    public void Calls_count_real_time_and_go_on_while_the_game_is_paused()
    {
        Ticks(1, 0.5f);
        Time.timeScale = 0f;
        Invoker.InvokeDelayed(Call("late"), 2f);

        // Frames 2 to 4 add 1.5 s of real time, short of the 2 s delay; frame 5 completes it
        // although the time scale is 0.
        Ticks(3, 0.5f);
        Assert.Empty(calls);
        Assert.Equal(0.5f, Invoker.Instance.RealDeltaTime());
        Ticks(1, 0.5f);
        Assert.Equal(["late@5"], calls);
    }

    [Fact]
    public void Before_the_game_clock_moves_the_due_time_is_the_delay_itself()
    {
        Invoker.InvokeDelayed(Call("first"), 1f);
        Ticks(2, 0.4f);
        Assert.Empty(calls);
        Ticks(1, 0.4f);
        Assert.Equal(["first@3"], calls);
    }

    [Fact]
    public void A_game_started_at_time_scale_zero_counts_the_delay_from_the_call()
    {
        Time.timeScale = 0f;
        Ticks(4, 0.5f);
        Assert.Equal(0f, Time.time);

        // By now 2 s of real time have passed while Time.time is still 0. Were the due time the
        // bare delay of 1 s, the call would run in frame 5; counted from here it runs in frame 6.
        Invoker.InvokeDelayed(Call("paused"), 1f);
        Ticks(1, 0.5f);
        Assert.Empty(calls);
        Ticks(1, 0.5f);
        Assert.Equal(["paused@6"], calls);
    }

    [Fact]
    public void Calls_due_together_run_in_the_order_they_became_active()
    {
        // Both delays end inside the single 0.5 s frame, so the order comes from scheduling and
        // not from the shorter delay.
        Invoker.InvokeDelayed(Call("b"), 0.3f);
        Invoker.InvokeDelayed(Call("a"), 0.1f);
        Invoker.InvokeDelayed(null, 0f);
        Ticks(1, 0.5f);
        Assert.Equal(["b@1", "a@1"], calls);
        Assert.Empty(Logged);
    }

    [Fact]
    public void A_cancel_removes_one_active_call_and_misses_calls_scheduled_in_the_same_frame()
    {
        var twice = Call("twice");
        Invoker.InvokeDelayed(twice, 15f);
        Invoker.InvokeDelayed(twice, 15f);
        Ticks(1);
        Invoker.Instance.CancelInvoke(twice);

        // This call is not active until a frame has run, so the cancel below finds nothing. With
        // one "twice" removed above, one entry of each name is left.
        var same = Call("same");
        Invoker.InvokeDelayed(same, 15f);
        Invoker.Instance.CancelInvoke(same);

        Ticks(160);
        Assert.Equal(2, calls.Count);
        Assert.Contains(calls, c => c.StartsWith("twice@"));
        Assert.Contains(calls, c => c.StartsWith("same@"));
    }

    void OnTimer() => calls.Add("timer");

    [Fact]
    public void Callbacks_are_equal_when_they_call_the_same_method_on_the_same_object()
    {
        // Each mention of OnTimer may build a new delegate, but delegates compare by target and
        // method, so the cancel still matches.
        Invoker.InvokeDelayed(OnTimer, 1f);
        Ticks(1);
        Invoker.Instance.CancelInvoke(OnTimer);
        Invoker.Instance.CancelInvoke(Call("never scheduled"));
        Ticks(20);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_call_that_cancels_others_while_calls_run_leaves_the_walk_intact()
    {
        var victim = Call("victim");
        Invoker.InvokeDelayed(() =>
        {
            calls.Add("canceller");
            Invoker.Instance.CancelInvoke(victim);
        }, 0.1f);
        Invoker.InvokeDelayed(victim, 0.1f);
        Invoker.InvokeDelayed(Call("after"), 0.1f);
        // A second entry of the same delegate: the cancel takes only the one due now, and this one
        // runs once 5 s are reached, in frame 10 of 0.5 s.
        Invoker.InvokeDelayed(victim, 5f);

        Ticks(1, 0.5f);
        Assert.Equal(["canceller", "after@1"], calls);
        Assert.Empty(Logged);
        Ticks(10, 0.5f);
        Assert.Equal("victim@10", calls[^1]);
    }

    [Fact]
    public void Cancelling_all_from_inside_a_call_stops_the_rest_of_the_walk()
    {
        Invoker.InvokeDelayed(() => Invoker.Instance.CancleAllInvokes(), 0.1f);
        Invoker.InvokeDelayed(Call("dropped"), 0.1f);
        // Also due in the first 0.5 s frame, so it shows that calls behind the cancelling one are
        // dropped even when their time has come.
        Invoker.InvokeDelayed(() => Invoker.InvokeDelayed(Call("chained"), 0f), 0.2f);
        Ticks(3, 0.5f);
        Assert.Empty(calls);
        Assert.Empty(Logged);
    }

    [Fact]
    public void A_call_scheduled_from_a_running_call_becomes_active_in_the_next_frame()
    {
        Invoker.InvokeDelayed(() => Invoker.InvokeDelayed(Call("chained"), 0f), 0f);
        Ticks(2);
        Assert.Equal(["chained@2"], calls);
    }

    [Fact]
    public void A_scene_change_drops_every_scheduled_call()
    {
        SceneManager.Register(0, "First", _ => { });
        SceneManager.Register(1, "Second", _ => { });
        SceneManager.LoadScene("First");
        Invoker.InvokeDelayed(Call("old"), 0.5f);
        Ticks(1);
        var first = Invoker.Instance;
        Assert.Equal("First", first.gameObject.scene.name);

        SceneManager.LoadScene("Second");
        Ticks(10);
        Assert.Empty(calls);

        Assert.NotSame(first, Invoker.Instance);
        Assert.Equal("Second", Invoker.Instance.gameObject.scene.name);
        Invoker.InvokeDelayed(Call("new"), 0f);
        Ticks(1);
        Assert.Single(calls);
    }

    [Fact]
    public void Routines_of_code_without_a_component_run_on_a_helper_that_ends_with_the_scene()
    {
        SceneManager.Register(0, "First", _ => { });
        SceneManager.Register(1, "Second", _ => { });
        SceneManager.LoadScene("First");

        var routine = CoroutineHelper.StartRoutine(Count());
        Assert.NotNull(routine);
        Assert.True(GameObject.Find("CoroutineHelper").Exists());
        Ticks(2);
        // The routine runs up to its first yield inside StartRoutine, hence the entry for frame 0,
        // and then once per frame.
        Assert.Equal(["step@0", "step@1", "step@2"], calls);

        SceneManager.LoadScene("Second");
        Ticks(2);
        Assert.Equal(3, calls.Count);
        Assert.False(GameObject.Find("CoroutineHelper").Exists());
    }

    System.Collections.IEnumerator Count()
    {
        while (true)
        {
            calls.Add($"step@{Time.frameCount}");
            yield return null;
        }
    }
}
