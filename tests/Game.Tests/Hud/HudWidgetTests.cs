/*
 * Drives HUD components on objects the tests build themselves. The constructor runs before each
 * test case and puts the content path, the miscellaneous pool and a Discussion into static
 * members, through which the tests reach them. Time passes when a test calls Step, after which it
 * reads the texts, positions and active flags the components left behind. Dispose clears the pool,
 * the Discussion and the mission name, since statics outlive the test.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Mission;

namespace Game.Tests.LevelObjects;

/// <summary>The dialogue lines, the ready-made HUD texts and the companion slots.</summary>
public sealed class HudWidgetTests : IDisposable
{
    readonly MissionScene scene = new();

    public HudWidgetTests()
    {
        MissionSceneComponents.Register();
        Application.contentPath = RepositoryPaths.Content;
        ResourceManager.Pool_Miscellaneous = MissionScene.AddPools().Misc;
        LevelObjectTemplates.AddToMiscPool();
        ResourceManager.DiscussionSc = new GameObject("Hud").AddComponent<Discussion>();
    }

    /// <summary>
    /// Four steps make one second, and 0.25 is exact in binary, so the summed time does not drift.
    /// </summary>
    static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Tick(0.25f);
    }

    static IEnumerable<(string Text, float Y)> Shown() =>
        ResourceManager.DiscussionSc!.Lines.Select(l => (l.ReplicaText!.text, l.transform.position.Y));

    [Fact]
    public void Lines_stack_upward_and_when_one_ends_only_that_one_goes_and_the_rest_close_up()
    {
        var discussion = ResourceManager.DiscussionSc!;
        // The first and third lines have the same speaker and text, so removal by content instead
        // of by line would take both and fail the checks below.
        discussion.ShowText("Bain", "Drill the vault", 1f, false);
        discussion.ShowText(string.Empty, "Wave 1 started", 3f, false);
        discussion.ShowText("Bain", "Drill the vault", 5f, false);

        // Line i sits at 160 + 60 * i. A named speaker puts a colon before the replica, while an
        // empty name leaves it bare.
        Assert.Equal([(": Drill the vault", 160f), ("Wave 1 started", 220f), (": Drill the vault", 280f)], Shown());
        var speaker = discussion.Lines[0].CharacterText!;
        Assert.Equal(("Bain", new Color(0, 0, 1, 1)), (speaker.text, speaker.color));
        Assert.Equal(Screen.width / 2f, discussion.Lines[0].transform.position.X);

        // Five steps make 1.25 s, which outlasts only the 1 s line; eight more reach 3.25 s and
        // another eight 5.25 s, each just past the next line's time.
        Step(5);
        Assert.Equal([("Wave 1 started", 160f), (": Drill the vault", 220f)], Shown());
        Step(8);
        Assert.Equal([(": Drill the vault", 160f)], Shown());
        Step(8);
        Assert.Empty(Shown());
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void A_line_given_no_time_ends_and_a_tutorial_mission_shows_no_line()
    {
        ResourceManager.DiscussionSc!.ShowText(string.Empty, "blink", 0f, false);
        Step();
        Assert.Empty(Shown());

        // The absence is checked without a step, so the line cannot merely have run out as the one
        // above did.
        MissionManager.MissionName = "Tutorial_01";
        ResourceManager.DiscussionSc.ShowText(string.Empty, "hidden", 3f, false);
        Assert.Empty(Shown());
    }

    [Theory]
    [InlineData(Enumerations.LanguageCodes.EN, "Drilling 01:07", "09:59")]
    [InlineData(Enumerations.LanguageCodes.DE, "Bohren 01:07", "09:59")]
    public void The_text_tables_hold_drill_timer_distance_number_and_ping_texts_for_the_language(Enumerations.LanguageCodes language, string drill67, string timer599)
    {
        LocalizationController.LoadDataFromFile();
        LocalizationController.Language = language;
        new GameObject("ResourceManager").AddComponent<StringBuffers>();
        Step();

        // 67 s is 1 * 60 + 7, hence 01:07, and 599 s is 9 * 60 + 59, the last key before the
        // absent 600.
        Assert.Equal(drill67, StringBuffers.DrillText![67]);
        Assert.Equal(timer599, StringBuffers.TimerText![599]);
        Assert.False(StringBuffers.TimerText.ContainsKey(600) || StringBuffers.DrillText.ContainsKey(600));
        Assert.Equal(("0 m", "999", "ping: 42"), (StringBuffers.DistanceText![0], StringBuffers.Numbers![999], StringBuffers.Ping![42]));
    }

    [Fact]
    public void Arabic_times_run_right_to_left_seconds_first()
    {
        LocalizationController.LoadDataFromFile();
        LocalizationController.Language = Enumerations.LanguageCodes.SA;
        new GameObject("ResourceManager").AddComponent<StringBuffers>();
        Step();

        // Each pair is reverted on its own and the seconds go in front, so 67 s gives the 07 part,
        // the colon, then the 01 part.
        Assert.Equal(LocalizationController.RevertForArabic("07") + ":" + LocalizationController.RevertForArabic("01"), StringBuffers.TimerText![67]);
    }

    [Theory]
    [InlineData("Companion_02(Clone)", 0)]
    [InlineData("Companion_01(Clone)", 1)]
    public void A_companion_takes_its_slot_and_its_slot_marks_it_dead_at_no_health(string name, int slot)
    {
        var panel = new GameObject("Companions").AddComponent<HUDCompanionControl>();
        for (var i = 0; i < 2; i++)
        {
            var player = new GameObject("Slot" + i).AddComponent<HUDCompanionPlayer>();
            player._hpFill = new GameObject("Fill", typeof(RectTransform)).AddComponent<Image>();
            player._dead = new GameObject("Dead");
            player.gameObject.SetActive(false);
            panel._players.Add(player);
        }
        var companion = new GameObject(name).AddComponent<CompanionAi_BaseControl>();
        companion._health = 80;

        // The health held at this moment counts as full: 80 now and 20 later give a fill of 20 /
        // 80 = 0.25.
        HUDCompanionControl.Instance!.AddPlayer(companion, name);
        companion._health = 20;
        Step();
        var filled = panel._players[slot];
        Assert.True(filled.gameObject.activeSelf && !panel._players[1 - slot].gameObject.activeSelf);
        Assert.Equal(0.25f, filled._hpFill!.fillAmount);
        Assert.False(filled._dead!.activeSelf);
        companion._health = 0;
        Step();
        Assert.True(filled._dead.activeSelf);
    }

    public void Dispose()
    {
        ResourceManager.DiscussionSc = null;
        ResourceManager.Pool_Miscellaneous = null;
        MissionManager.MissionName = null;
        scene.Dispose();
    }
}
