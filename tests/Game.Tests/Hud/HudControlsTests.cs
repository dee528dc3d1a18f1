/*
 * Drives the HUD widgets one at a time, without loading a scene: crosshair, hit marker, health
 * number and ring, headshot label, throwable button and enemy health bar. A typical test opens an
 * EngineSandbox, builds the few objects its widget reads, changes the player or calls the widget,
 * then advances frames of 0.1 seconds and checks the result. The player is shared through the
 * static ResourceManager, so LocalPlayer runs before the widgets that need one tick, and Dispose
 * clears it afterwards. The match, the configuration and the pool are reset by the tests that set
 * them.
 */
using Assets.DataModels;
using Engine;
using Engine.SceneManagement.Documents;
using Engine.UI;

namespace Game.Tests.Hud;

public sealed class HudControlsTests : IDisposable
{
    const float Frame = 0.1f;

    /// <summary>
    /// Deriving from WeaponInterface lets the test write _accuracy directly, so the spread depends
    /// on no weapon data.
    /// </summary>
    sealed class TunedWeapon : WeaponInterface
    {
        public void SetAccuracy(float accuracy) => _accuracy = accuracy;
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each test case and disposes it afterwards, but
    /// the static player references would outlive it and reach the next test.
    /// </summary>
    public void Dispose()
    {
        ResourceManager.PlayerGameObject = null;
        ResourceManager.PlayerContainer = null;
    }

    /// <summary>
    /// Registers the player, its container, inventory and control in ResourceManager, where the
    /// widgets look them up. Health is set before the first tick.
    /// </summary>
    static PlayerControl LocalPlayer(float health)
    {
        var player = new GameObject("Player");
        ResourceManager.PlayerGameObject = player;
        ResourceManager.PlayerContainer = player.AddComponent<PlayerContainer>();
        ResourceManager.PlayerContainer.InventorySc = player.AddComponent<Inventory>();
        var control = ResourceManager.PlayerContainer.PlayerControlSc = player.AddComponent<PlayerControl>();
        control.Health = health;
        return control;
    }

    /// <summary>
    /// The Filled type makes fillAmount decide how much of the ring is drawn.
    /// </summary>
    static Image Ring(string name, Transform parent)
    {
        var ring = new GameObject(name, typeof(RectTransform));
        ring.transform.SetParent(parent, false);
        var image = ring.AddComponent<Image>();
        image.type = ImageType.Filled;
        return image;
    }

    /// <summary>
    /// The scale is 1.5 × (1 − accuracy), with the spread held between 0.01 and 1. Accuracy 0.5
    /// gives 0.75; 1 and 1.3 both stop at 1.5 × 0.01 = 0.015, so the crosshair never shrinks to
    /// nothing; 0 and −0.4 both give 1.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.75f)]
    [InlineData(1f, 0.015f)]
    [InlineData(1.3f, 0.015f)]
    [InlineData(0f, 1.5f)]
    [InlineData(-0.4f, 1.5f)]
    public void The_crosshair_widens_to_one_and_a_half_times_the_spread_and_its_side_lines_keep_their_size(float accuracy, float scale)
    {
        using var sandbox = new EngineSandbox();
        LocalPlayer(100f);
        var weapon = new GameObject("Gun").AddComponent<TunedWeapon>();
        weapon.SetAccuracy(accuracy);
        ResourceManager.PlayerContainer!.InventorySc!.CurrentWeapon = weapon;
        var circle = new GameObject("Crossair", typeof(RectTransform));
        circle.AddComponent<Image>();
        var line = new GameObject("Line", typeof(RectTransform));
        line.transform.SetParent(circle.transform, false);
        line.AddComponent<Image>();
        circle.AddComponent<AimCircleScale>();

        // Six seconds leave the scale time to settle before it is compared to three decimals.
        EngineSandbox.Tick(60, Frame);

        Assert.Equal(scale, circle.transform.localScale.X, 3);
        // The line is a child of the circle, so it must carry the inverse scale: about 1.333 under
        // a circle at 0.75.
        Assert.Equal(1f, line.transform.localScale.X * circle.transform.localScale.X, 3);
    }

    [Fact]
    public void A_hit_marker_shows_at_once_and_fades_out()
    {
        using var sandbox = new EngineSandbox();
        var circle = new GameObject("Crossair", typeof(RectTransform));
        var crosshair = circle.AddComponent<AimCircleScale>();
        var marker = new GameObject("Hit", typeof(RectTransform));
        crosshair.HitObject = marker.AddComponent<CanvasGroup>();
        crosshair.HitObjectImage = marker.AddComponent<Image>();
        EngineSandbox.Tick(1, Frame);

        crosshair.ShowHitArrow();
        Assert.Equal(1f, crosshair.HitObject.alpha);
        // The marker has at most 30 frames, 3 seconds, to finish; both the group's alpha and the
        // image's own alpha must then be exactly 0.
        Assert.True(EngineSandbox.RunUntil(() => !crosshair._showHitObject, 30, Frame));
        Assert.Equal((0f, 0f), (crosshair.HitObject.alpha, crosshair.HitObjectImage.color.a));
    }

    /// <summary>
    /// 75.75 / 1.5 is exactly 50.5 and goes to the even 50, where rounding halves up would show 51.
    /// 100 / 9 is about 11.1 and shows 11.
    /// </summary>
    [Theory]
    [InlineData(75f, 1.5f, 50)]
    [InlineData(75.75f, 1.5f, 50)]
    [InlineData(100f, 9f, 11)]
    [InlineData(150f, 1.5f, 100)]
    public void Health_shows_in_display_units_rounding_halves_to_even(float health, float divider, int shown) =>
        Assert.Equal(shown, HUDHealthControl.ShownHealth(health, divider));

    // A PvP player has the match's multiple of the usual health; the number divides it back out.
    [Theory]
    [InlineData(Enumerations.MultiplayerType.MatchMaking, 1f)]
    [InlineData(Enumerations.MultiplayerType.PvP, 3f)]
    public void The_shipped_health_divider_is_the_base_over_100_and_in_pvp_also_the_matchs_health_multiplier(Enumerations.MultiplayerType kind, float divider)
    {
        using var sandbox = new EngineSandbox();
        // The expected dividers rest on the shipped configuration: a base health of 100 gives 100
        // / 100 = 1, and the PvP multiplier of 3 makes it 3. Changing either value in
        // meta_data.json changes what this test must expect.
        var meta = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", "meta_data.json")));
        MetaData.Config = meta["GameSettings"]!.ToObject<GameSettingsDataModel>();
        MetaData.Upgrades = meta["Upgrades"]!.ToObject<UpgradesDataModel>();
        MultiplayerManager.Instance.CurrentMatch = new GameObject("Match").AddComponent<MPMatch>();
        EquipItem.MultiplayerType = kind;
        try
        {
            Assert.Equal(divider, HUDHealthControl.HealthDivider());
        }
        finally
        {
            (MetaData.Config, MetaData.Upgrades, MultiplayerManager.Instance.CurrentMatch) = (null, null, null);
            // These are statics, so they are put back even when the assertion fails; otherwise
            // later tests would run as PvP.
            EquipItem.MultiplayerType = Enumerations.MultiplayerType.MatchMaking;
        }
    }

    [Fact]
    public void The_health_ring_eases_at_five_per_second_settles_from_either_side_and_an_immortal_player_stops_at_5_percent()
    {
        using var sandbox = new EngineSandbox();
        var control = LocalPlayer(150f);
        EngineSandbox.Tick(1, Frame);
        // Set again after the player's first tick, so that the display, created next, takes 150 as
        // its full health whatever start-up did to the value.
        control.Health = 150f;
        var display = new GameObject("PlayerHealth", typeof(RectTransform)).AddComponent<HUDHealthControl>();
        display.HealthCircle = Ring("Health", display.transform);
        display.HealthCircleRegen = Ring("Regeneration", display.transform);
        display.HealthValue = new GameObject("Value", typeof(RectTransform)).AddComponent<Text>();
        EngineSandbox.Tick(1, Frame);
        Assert.Equal(150f, display._initialHPValue);

        control.Health = 75f;
        EngineSandbox.Tick(1, Frame);
        // The target is 75 / 150 = 0.5. One frame covers 5 × 0.1 = half of the remaining gap, so
        // the ring goes from 1 to 0.75.
        Assert.Equal(0.75f, display.HealthCircle.fillAmount, 3);
        Assert.Equal(HUDHealthControl.ShownHealth(75f, HUDHealthControl.HealthDivider()).ToString(), display.HealthValue.text);
        Assert.True(EngineSandbox.RunUntil(() => !display._update, 60, Frame));
        // Easing by a share of the gap only comes ever closer, so the exact 0.5 shows that the
        // ring snaps to its target when _update goes off.
        Assert.Equal(0.5f, display.HealthCircle.fillAmount);

        control.Health = 150f;
        EngineSandbox.Tick(1, Frame);
        // A settled display must wake again when health changes, here upwards from 0.5 to 1.
        Assert.True(display._update);
        Assert.True(EngineSandbox.RunUntil(() => !display._update, 60, Frame));
        Assert.Equal(1f, display.HealthCircle.fillAmount);

        control.Immortal = true;
        control.Health = 4.5f;
        EngineSandbox.Tick(2, Frame);
        // The floor is 5 percent of the initial 150, which is 7.5. The player's Health itself is
        // raised from 4.5, not just the number shown.
        Assert.Equal(7.5f, control.Health);
        Assert.Equal(HUDHealthControl.ShownHealth(7.5f, HUDHealthControl.HealthDivider()).ToString(), display.HealthValue.text);
    }

    [Fact]
    public void A_headshot_label_pops_under_the_hud_from_the_pool_and_switches_itself_off()
    {
        using var sandbox = new EngineSandbox();
        Application.contentPath = RepositoryPaths.Content;
        MissionSceneComponents.Register();
        SceneDocumentAssets.Register();
        LocalizationController.LoadDataFromFile();
        // The label is taken from this pool, so it must exist before SpawnHeadshotLabel is called.
        ResourceManager.Pool_Miscellaneous = Engine.Toolkit.Pooling.PoolManager.Create("Misc");
        var hud = new GameObject("CanvasNewImported", typeof(RectTransform), typeof(Canvas)).AddComponent<HUDControl>();
        EngineSandbox.Tick(1, Frame);

        hud.SpawnHeadshotLabel();
        var label = hud.GetComponentInChildren<HeadshotLabel>()!;
        Assert.Equal(new System.Numerics.Vector2(0f, -126f), label.HeadshotTransform!.anchoredPosition);
        EngineSandbox.Tick(2, Frame);
        Assert.Equal(LocalizationController.GetTextValue("Headshot"), label.GetComponentInChildren<Text>()!.text);
        Assert.True(EngineSandbox.RunUntil(() => !label.gameObject.activeSelf, 20, Frame));
        // Dispose does not clear the pool, so the test drops it here.
        ResourceManager.Pool_Miscellaneous = null;
    }

    /// <summary>
    /// Held for 35 frames, the throw leaves by itself on the first frame past 3 seconds, with 3.1.
    /// Five frames and a slide of 19 throw with 0.5, while a slide of 25 cancels: IsThrowing stays
    /// true and the duration stays 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 35, true, 3.1f)]
    [InlineData(25f, 5, false, 0f)]
    [InlineData(19f, 5, true, 0.5f)]
    public void A_throwable_button_throws_with_the_held_time_lets_go_after_3_seconds_and_not_after_a_slide(float slide, int frames, bool thrown, float duration)
    {
        using var sandbox = new EngineSandbox();
        LocalPlayer(100f);
        var grenade = ResourceManager.PlayerContainer!.ThrowGrenadeSc = ResourceManager.PlayerGameObject!.AddComponent<ThrowGrenade>();
        var button = new GameObject("Grenade", typeof(RectTransform)).AddComponent<AddTriggerEvent>();
        EngineSandbox.Tick(1, Frame);

        button.OnPointerDown(new Engine.UI.PointerEventData(null) { position = new System.Numerics.Vector2(100f, 100f) });
        Assert.True(grenade.IsThrowing);
        EngineSandbox.Tick(frames, Frame);
        // In the 35-frame case the button has already let go, so no pointer-up is sent.
        if (button._startThrowing)
            button.OnPointerUp(new Engine.UI.PointerEventData(null) { position = new System.Numerics.Vector2(100f + slide, 100f) });

        Assert.False(button._startThrowing);
        Assert.Equal(!thrown, grenade.IsThrowing);
        Assert.Equal(duration, grenade.ThrowDuration, 3);
    }

    /// <summary>
    /// Instantiates the shipped HpBar prefab under a canvas. The component and asset registrations
    /// come before Resources.Load, which needs them to build the prefab. The caller still has to
    /// call Initialize.
    /// </summary>
    static HUDHealthbarEnemy Bar()
    {
        Application.contentPath = RepositoryPaths.Content;
        MissionSceneComponents.Register();
        SceneDocumentAssets.Register();
        var canvas = new GameObject("HpBarsPanel", typeof(RectTransform), typeof(Canvas));
        var bar = GameObject.Instantiate(Resources.Load<GameObject>("UiElements/HpBar")!, canvas.transform, false);
        bar.SetActive(true);
        return bar.GetComponent<HUDHealthbarEnemy>()!;
    }

    [Fact]
    public void A_thousand_point_bar_of_five_segments_hit_down_to_550_sheds_two_segments_from_the_right()
    {
        using var sandbox = new EngineSandbox();
        var bar = Bar();
        bar.Initialize(5, 7, "Guard", 1000f, new GameObject("Character_SecurityGuard").transform, null);
        bar.Show();
        EngineSandbox.Tick(1, Frame);
        Assert.Equal(("07", "Guard"), (bar.EnemyLevel!.text, bar.EnemyName!.text));

        bar.OnHit(Enumerations.BodyParts.Body, 550f);
        // Each segment stands for 1000 / 5 = 200 points, and 550 / 200 = 2.75 rounds up to 3
        // remaining, so two are shed and the fill drops to 3 / 5 = 0.6.
        Assert.Equal(3, bar._currentNumbersOfBars);
        Assert.Equal(2, bar._oneBarList.Count);
        var size = bar.size;
        // Neighbouring segments are size − 1 apart, so the centre of segment n, counted from 0, is
        // size × 0.5 + (size − 1) × n. The two shed here are n = 3 and n = 4, the rightmost ones.
        Assert.Equal([(size - 1f) * 1 + size * 0.5f + (size - 1f) * 2, (size - 1f) * 2 + size * 0.5f + (size - 1f) * 2],
            bar._oneBarList.Select(s => s.GetComponent<RectTransform>()!.anchoredPosition.X));
        Assert.Equal(0.6f, bar.Fill!.fillAmount, 3);
        Assert.Equal(0.5f, bar.Flash!._alpha);

        // 540 still needs three segments, so nothing more is shed. The head hit flashes at full
        // alpha against 0.5 for the body, over n = 2, the last segment left.
        bar.OnHit(Enumerations.BodyParts.Head, 540f);
        Assert.Equal(2, bar._oneBarList.Count);
        Assert.Equal(1f, bar.Flash!._alpha);
        Assert.Equal(size * 0.5f + (size - 1f) * 2, bar.FlashTransform!.anchoredPosition.X);

        EngineSandbox.Tick(20, Frame);
        // The shed segments are separate objects that must be destroyed within these 2 seconds.
        Assert.All(bar._oneBarList, segment => Assert.False(segment.Exists()));
        bar.HideAndDestroy();
        Assert.True(EngineSandbox.RunUntil(() => !bar.gameObject.activeSelf, 20, Frame));
        // A hidden bar has its fill back at full, ready for another use.
        Assert.Equal(1f, bar.Fill.fillAmount);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(12, 10)]
    public void Segment_counts_outside_two_to_ten_are_clamped(int asked, int segments)
    {
        using var sandbox = new EngineSandbox();
        using var log = new LogCapture();
        var bar = Bar();
        bar.Initialize(asked, 12, "Heavy", 500f, new GameObject("Character_Swat_Heavy").transform, null);
        Assert.Equal((segments, "12", true), (bar.segments, bar.EnemyLevel!.text, bar.HpOffset));
        // Clamping is reported: an out-of-range count logs exactly one error.
        Assert.Single(log.Errors);
        // Zero health leaves no segment standing, so the shed count equals the clamped count, not
        // the one asked for.
        bar.OnHit(Enumerations.BodyParts.Body, 0f);
        Assert.Equal(segments, bar._oneBarList.Count);
    }
}
