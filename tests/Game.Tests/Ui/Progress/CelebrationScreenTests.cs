using Engine;
using Engine.Toolkit.Gestures;
using Engine.Rendering;
using Engine.UI;

using static Game.Tests.Menu.ShippedMenuBed;

namespace Game.Tests.Menu;

/// <summary>
/// The shipped menu's level-up, rank-up and multiplayer unlock screens: each takes taps only once its reveal has
/// run, and goes on to the screen the player's progress calls for, with the back stack that screen needs.
/// </summary>
public sealed class CelebrationScreenTests : IDisposable
{
    readonly ShippedMenuBed bed;
    readonly List<string> completed = [];

    public CelebrationScreenTests()
    {
        bed = new ShippedMenuBed(() =>
        {
            Data.Player.Level = 3;
            EquipItem.ShowLevelUp = true;
        });
        ViewControl.Control!.OnAnimationScreenCompleted += completed.Add;
    }

    public void Dispose()
    {
        EquipItem.ShowLevelUp = false;
        EndScreenPanelV2.UnlockRegionLinearProgression = false;
        bed.Dispose();
    }

    static T Panel<T>(string name) where T : Component => GameObject.Find("Canvas/" + name)!.GetComponent<T>()!;

    static string Text(string path) => GameObject.Find("Canvas/" + path)!.GetComponent<Text>()!.text;

    static string Current => UI_PanelControlWithFade.CurrentPanel;

    static Rect WorldRect(string path) => WorldRect(GameObject.Find("Canvas/" + path)!.GetComponent<RectTransform>()!);

    static Rect WorldRect(RectTransform rect)
    {
        var corners = new System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        return new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    static void Seconds(float seconds) => EngineSandbox.Tick((int)(seconds / Frame), Frame);

    [Theory]
    [InlineData(false, "SafeHouse", true)]
    [InlineData(true, "Rankup", false)]
    public void The_level_up_arrives_after_a_heist_and_a_tap_after_its_reveal_goes_on(bool regionOpened, string next, bool levelUpRaised)
    {
        Assert.Equal(("Levelup", "LVL 3"), (Current, Text("Levelup/Level")));
        Assert.False(EquipItem.ShowLevelUp);
        EndScreenPanelV2.UnlockRegionLinearProgression = regionOpened;

        Panel<LevelupPanel>("Levelup").OnTap(new TapGesture());
        Settle();
        Assert.Equal("Levelup", Current);

        Seconds(4f);
        Panel<LevelupPanel>("Levelup").OnTap(new TapGesture());
        Settle();
        Assert.Equal(next, Current);
        Assert.Equal(["ShowSafeHouseView"], MenuScene.Stack);
        Assert.False(EndScreenPanelV2.UnlockRegionLinearProgression);
        Assert.Equal(levelUpRaised, completed.Contains("PLAYER_LEVELUP"));
    }

    [Theory]
    [InlineData(2, "UnlockMP", false, false)]
    [InlineData(3, "SafeHouse", true, true)]
    public void The_rank_up_reveals_its_region_and_goes_to_the_multiplayer_unlock_only_in_the_region_that_opens_it(
        int region, string next, bool regionUnlockRaised, bool cratesShowAtOnce)
    {
        Data.Player.Region = region;
        ViewControl.Control!.ShowRankUp();
        Settle();
        var rankup = Panel<RankupPanel>("Rankup");
        Assert.Equal(Data.PlayerLevelForRegion(region).ToString(System.Globalization.CultureInfo.InvariantCulture), Text("Rankup/RankGO/CurrentRank"));
        Assert.Equal(("NEXT", "0 +"), (Text("Rankup/RankGO/NextRank/NextText"), Text("Rankup/RankGO/NextRank/OffshoreNextRank")));
        // The sparks draw through their own camera only while the rank-up shows.
        var sparks = rankup.Particles!.GetComponent<CelebrationParticlesView>()!;
        Assert.True(sparks.isActiveAndEnabled && sparks.StageCamera!.enabled && rankup.Particles.isPlaying);

        // Taps wait for the last card's reveal, then every crate card is dealt.
        Seconds(2.5f);
        rankup.OnTap(new TapGesture());
        Assert.Equal("Rankup", Current);
        Seconds(6f);
        Assert.All(rankup.CrateButtons, c => Assert.True(c.gameObject.activeSelf));
        Assert.Equal(Data.GetLocalizedCrateNameToUpper(Data.RegionUnlock(region).Crate[0].Type), rankup.CrateButtons[0].CrateName!.text);
        // The list ends above the hint to tap; under one row of new cards the first row of crates shows whole at once.
        var list = WorldRect("Rankup/Stats/Scroll/Viewport");
        var hint = WorldRect("Rankup/Hint");
        Assert.True(list.yMin >= hint.yMax, $"the list ({list}) runs into the hint ({hint})");
        Assert.All(rankup.CrateButtons.Take(cratesShowAtOnce ? 6 : 0), crate =>
        {
            var card = WorldRect(crate.GetComponent<RectTransform>()!);
            Assert.True(card.yMin >= list.yMin && card.yMax <= list.yMax && card.xMin >= list.xMin && card.xMax <= list.xMax, $"{crate.name} ({card}) is cut by the list ({list})");
        });
        // Scrolled to its end, the list shows the last crate whole and nothing past it.
        var content = WorldRect("Rankup/Stats/Scroll/Viewport/Content");
        var last = WorldRect(rankup.CrateButtons[Data.RegionUnlock(region).Crate.Count - 1].GetComponent<RectTransform>()!);
        Assert.InRange(last.yMin - content.yMin, -1f, 1f);

        rankup.OnTap(new TapGesture());
        Settle();
        Assert.Equal(next, Current);
        // The safehouse is the one way back, from the unlock screen as from the safehouse itself.
        Assert.Equal(["ShowSafeHouseView"], MenuScene.Stack);
        Assert.Equal(regionUnlockRaised, completed.Contains("REGION_UNLOCK"));
        Assert.False(sparks.StageCamera.enabled);
    }

    // Six crate cards to a row: the row ends under the last card of the rows the crates fill.
    [Theory]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    public void The_rank_up_crate_row_is_as_tall_as_the_rows_its_crates_fill(int crates, int rows)
    {
        var rankup = Panel<RankupPanel>("Rankup");

        RegionSummary.FillCrateCards(Data.RegionUnlock(2).Crate.Take(crates), rankup.CrateButtons);

        var row = WorldRect("Rankup/Stats/Scroll/Viewport/Content/CrateRow");
        var last = WorldRect(rankup.CrateButtons[rows * 6 - 1].GetComponent<RectTransform>()!);
        Assert.InRange(last.yMin - row.yMin, -1f, 1f);
    }

    // A region of fewer crates than the scene's cards deals only its own; the cards past them keep no stale crate.
    [Fact]
    public void The_rank_up_deals_as_many_crate_cards_as_its_region_has_crates()
    {
        Data.Player.Region = 2;
        Assets.DataModels.MetaData.CrateReward!.Crate!.RemoveRange(4, Assets.DataModels.MetaData.CrateReward.Crate.Count - 4);
        var crates = Data.RegionUnlock(2).Crate.Count;
        Assert.InRange(crates, 1, 5);
        ViewControl.Control!.ShowRankUp();
        Settle();
        var rankup = Panel<RankupPanel>("Rankup");

        Seconds(10f);

        Assert.Equal(Enumerable.Range(0, rankup.CrateButtons.Count).Select(i => i < crates),
            rankup.CrateButtons.Select(c => c.gameObject.activeSelf));
    }

    /// <summary>The level-up's trails burst on its own stage, whose camera draws them into the panel's picture.</summary>
    [Fact]
    public void The_level_up_trails_burst_in_view_of_its_particle_stage_while_it_shows()
    {
        var levelup = Panel<LevelupPanel>("Levelup");
        ParticleSystem[] trails = [levelup.LevelUpParticles!, levelup.LevelUpParticlesRing!, levelup.LevelUpParticlesRing1!, levelup.Particles2d!];
        var sparks = levelup.Particles2d!.GetComponent<CelebrationParticlesView>()!;
        ViewControl.Control!.ShowCrimeMapView();
        Settle();

        ViewControl.Control.ShowLevelUp();
        Seconds(0.7f);

        var camera = sparks.StageCamera!;
        Assert.True(camera.enabled && sparks.View!.texture is RenderTexture, "the stage does not draw into the panel");
        Assert.All(trails, trail =>
        {
            var seen = camera.WorldToViewportPoint(trail.transform.position);
            Assert.True(trail.isPlaying && trail.particleCount > 0, $"{trail.name} does not play");
            Assert.True((camera.cullingMask & (1 << trail.gameObject.layer)) != 0 && seen.X is > 0 and < 1 && seen.Y is > 0 and < 1,
                $"{trail.name} at {seen} is out of the stage camera's view");
        });
        ViewControl.Control.ShowSafeHouseView();
        Settle();
        Assert.All(trails[..3], trail => Assert.False(trail.isEmitting));
        Assert.False(levelup.Particles2d.gameObject.activeSelf || camera.enabled);
    }

    /// <summary>The level-up lights the player's 3D stage itself; the router opening it must not switch it off.</summary>
    [Fact]
    public void The_level_up_keeps_its_preview_preset_lit_while_it_shows()
    {
        var setup = ResourceManagerUI.Instance!.previrewObjectSetup!;
        var lights = setup.LightAndCameras.Single(p => p.Name == "PlayerSafeHouse").Light!;
        Settle();
        Assert.Equal("Levelup", Current);
        Assert.True(lights.activeSelf && setup.CameraComponent!.enabled);

        ViewControl.Control!.ShowCrimeMapView();
        Settle();
        Assert.False(lights.activeSelf);
    }

    [Fact]
    public void The_multiplayer_unlock_takes_a_tap_only_after_four_seconds_and_leaves_nothing_to_go_back_to()
    {
        var router = ViewControl.Control!;
        router.ClearAndSetHomeScreen();
        router.UnlockMP();
        Settle();
        var screen = Panel<UnlockMultiplayerScreen>("UnlockMP");
        screen.OnTap(new TapGesture());
        Settle();
        Assert.Equal("UnlockMP", Current);
        Assert.True(screen.CharactersGO!.activeSelf);

        Seconds(3.5f);
        screen.OnTap(new TapGesture());
        Settle();
        Assert.Equal("SafeHouse", Current);
        Assert.Equal(["ShowSafeHouseView"], MenuScene.Stack);
        Assert.Contains("UNLOCK_MULTIPLAYER", completed);
        Assert.False(screen.CharactersGO.activeSelf);
    }
}
