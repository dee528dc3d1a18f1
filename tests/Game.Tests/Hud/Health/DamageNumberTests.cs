/*
 * Spawns damage numbers directly through DamageIndicatorPanel.Spawn and checks their text, colour,
 * size factor, fading and reuse. Panel builds the hierarchy that the static Spawn works on, so it
 * has to run first, inside a CombatFixture; Shown then reads the live numbers back. Time advances
 * only through EngineSandbox.Tick, so 80 frames of 0.02 make 1.6 seconds.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.Combat;

public sealed class DamageNumberTests
{
    /// <summary>
    /// The panel component goes on last, when the Numbers child and its DamageNumber template are
    /// already in place.
    /// </summary>
    static DamageIndicatorPanel Panel()
    {
        var panel = new GameObject("DamageIndicatorPanel");
        var numbers = new GameObject("Numbers");
        numbers.transform.SetParent(panel.transform);
        var number = new GameObject("DamageNumber");
        number.AddComponent<RectTransform>();
        number.AddComponent<CanvasGroup>();
        number.AddComponent<Text>();
        number.AddComponent<DamageIndicator>();
        number.transform.SetParent(numbers.transform);
        return panel.AddComponent<DamageIndicatorPanel>();
    }

    /// <summary>
    /// The template is not counted: two spawns give a length of exactly 2.
    /// </summary>
    static DamageIndicator[] Shown(DamageIndicatorPanel panel) => panel.GetComponentsInChildren<DamageIndicator>();

    [Fact]
    public void Numbers_are_white_for_body_and_orange_for_head_hits_smaller_far_away_and_fade_in_real_time_even_when_paused()
    {
        using var fixture = new CombatFixture();
        var panel = Panel();

        DamageIndicatorPanel.Spawn(25, false, new Vector3(0f, 1.5f, 0f));
        DamageIndicatorPanel.Spawn(130, true, new Vector3(0f, 1.5f, 28f));
        var numbers = Shown(panel);

        Assert.Equal(2, numbers.Length);
        var (body, head) = (numbers.Single(n => n._text!.text == "25"), numbers.Single(n => n._text!.text == "130"));
        Assert.Equal((Color.white, head._orange), (body._text!.color, head._text!.color));
        Assert.Equal((1f, 0.5f), (body._distanceFactor, head._distanceFactor));
        // With game time stopped, 1.4 seconds of frames must still bring the alpha under 0.15, and
        // 0.2 more must remove both numbers.
        Time.timeScale = 0f;
        EngineSandbox.Tick(70, 0.02f);
        Assert.Equal(2, Shown(panel).Length);
        Assert.True(body._canvasGroup!.alpha is > 0f and < 0.15f);
        EngineSandbox.Tick(10, 0.02f);
        Assert.Empty(Shown(panel));
        Time.timeScale = 1f;
    }

    [Fact]
    public void A_number_behind_the_camera_stays_hidden_and_still_goes_back_to_the_pool()
    {
        using var fixture = new CombatFixture();
        var panel = Panel();

        DamageIndicatorPanel.Spawn(40, false, new Vector3(0f, 1.5f, -10f));
        EngineSandbox.Tick(2, 0.02f);
        var number = Shown(panel).Single();
        Assert.False(number.Shown);
        EngineSandbox.Tick(80, 0.02f);

        Assert.Empty(Shown(panel));
        // The first number ran out unseen, so this spawn must hand back that same instance.
        DamageIndicatorPanel.Spawn(41, false, new Vector3(0f, 1.5f, 3f));
        Assert.Same(number, Shown(panel).Single());
    }
}
