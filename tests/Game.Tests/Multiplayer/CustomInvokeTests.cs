/*
 * Checks on stepped ticks that a delayed call runs once or, when cancelled in time, not at all,
 * and that its helper object is gone afterwards.
 */
using Engine;
using Game.Tests.Core;

namespace Game.Tests.Boot;

public class CustomInvokeTests : CoreTest
{
    int calls;

    [Fact]
    public void Fires_after_real_time_even_while_the_game_is_paused_and_leaves_no_object()
    {
        // Scaled time stands still from here, so only real time can make the call due.
        Time.timeScale = 0f;
        CustomInvoke.Invoke(() => calls++, 0.5f);
        Assert.NotNull(GameObject.Find(nameof(CustomInvoke)));

        // The 0.5 s end somewhere between the fourth and the seventh tick.
        Ticks(4);
        Assert.Equal(0, calls);
        Ticks(3);
        Assert.Equal(1, calls);
        Assert.Null(GameObject.Find(nameof(CustomInvoke)));
    }

    [Fact]
    public void A_cancelled_call_never_fires_and_its_object_goes_when_the_time_is_up()
    {
        var invoke = CustomInvoke.Invoke(() => calls++, 0.5f);
        invoke.CancelInvoke();

        Ticks(7);
        Assert.Equal(0, calls);
        Assert.Null(GameObject.Find(nameof(CustomInvoke)));
    }

    [Fact]
    public void Cancelling_after_the_call_ran_changes_nothing()
    {
        var invoke = CustomInvoke.Invoke(() => calls++, 0.2f);
        Ticks(4);
        invoke.CancelInvoke();
        Ticks(4);
        Assert.Equal(1, calls);
    }
}
