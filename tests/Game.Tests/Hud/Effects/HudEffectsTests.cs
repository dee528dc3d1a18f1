/*
 * Drives single HUD widgets on bare game objects, without a scene. A test fills in by hand the
 * references a widget needs, ticks the engine in small steps and reads back fills, alphas, texts
 * or icons. The widgets take their input from static state such as Data.Player, ResourceManager
 * and MultiplayerManager, which outlives a test. The profile, its received flag and the current
 * match are therefore put back in Dispose, and the other statics in finally blocks inside the
 * tests that set them.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Hud;

/// <summary>The small HUD widgets: damage flash, countdown clock, danger level, power-up row, the older weapon panel and the reload bar.</summary>
public sealed class HudEffectsTests : IDisposable
{
    /// <summary>
    /// Fifty frames make one second, so the tick counts below read as times: 8 frames are 0.16 s.
    /// </summary>
    const float Frame = 0.02f;
    readonly EngineSandbox engine = new();
    /// <summary>
    /// xUnit builds a new instance for each test, so this and the flag below are saved before the
    /// test body can change them.
    /// </summary>
    readonly PlayerDataManager.PlayerData profile = Data.Player;
    readonly bool received = GetDataControl.PlayerDataReceived;

    public void Dispose()
    {
        Data.Player = profile;
        GetDataControl.PlayerDataReceived = received;
        // Cleared rather than restored, so the next test starts outside a match.
        MultiplayerManager.Instance.CurrentMatch = null;
        engine.Dispose();
    }

    /// <summary>
    /// Creates the object with a RectTransform already on it, which UI components lay themselves
    /// out by. Each call makes a separate object, so two images never share one.
    /// </summary>
    static T Widget<T>() where T : Component => new GameObject(typeof(T).Name, typeof(RectTransform)).AddComponent<T>();

    [Fact]
    public void A_damage_flash_reaches_its_opacity_holds_half_a_second_then_fades_and_stops_near_zero()
    {
        var image = Widget<Image>();
        var blood = image.gameObject.AddComponent<ShowBloodTexture>();
        // Gives the new components their first frame before the flash is asked for.
        Runtime.Tick(Frame);

        blood.Show(0.8f);
        // The checks fall at 0.16 s, 0.56 s and 1.36 s after Show: risen, still held, faded out.
        EngineSandbox.Tick(8, Frame);
        Assert.InRange(image.color.a, 0.7f, 0.8f);
        EngineSandbox.Tick(20, Frame);
        Assert.InRange(image.color.a, 0.7f, 0.8f);
        EngineSandbox.Tick(40, Frame);

        // The lower bound lets the last fade step overshoot zero a little; the exact comparison
        // after ten more frames proves that the fade has stopped.
        Assert.InRange(image.color.a, -0.1f, 0.01f);
        var settled = image.color.a;
        EngineSandbox.Tick(10, Frame);
        Assert.Equal(settled, image.color.a);
    }

    [Fact]
    public void A_ninety_second_countdown_shows_its_clock_empties_its_ring_and_stays_at_zero()
    {
        new GameObject("Buffers").AddComponent<StringBuffers>();
        var clock = Widget<HUDTimerControl>();
        clock.TimerHudText = Widget<Text>();
        clock.TimerFill = Widget<Image>();
        clock.TimerCanvas = clock.gameObject.AddComponent<CanvasGroup>();
        Runtime.Tick(Frame);

        // The call is static and names no clock, so the widget has to exist and have had its first
        // frame by now.
        HUDTimerControl.EnableTimer(90f);
        Runtime.Tick(0.1f);
        // With 89.9 s left the clock still reads 01:30, so the time is not cut down to whole
        // seconds.
        Assert.Equal(("01:30", 1f), (clock.TimerHudText.text, clock.TimerCanvas.alpha));
        EngineSandbox.Tick(450, 0.1f);
        // 45.1 s have passed, and 44.9 / 90 is about 0.499. The next 50 s run beyond the end,
        // where text and ring must stop at zero instead of going negative.
        Assert.InRange(clock.TimerFill.fillAmount, 0.49f, 0.51f);
        EngineSandbox.Tick(500, 0.1f);

        Assert.Equal(("00:00", 0f), (clock.TimerHudText.text, clock.TimerFill.fillAmount));
    }

    [Fact]
    public void The_danger_level_sums_the_live_police_in_single_player_and_follows_the_clock_in_pvp()
    {
        var meter = Widget<HUDWarningControl>();
        var cops = Enumerable.Range(0, 3).Select(_ => new GameObject("Cop").AddComponent<EnemyAi_Container>()).ToList();
        cops.ForEach(c => c.EnemyRating = 12.5f);
        ResourceManager.AllCopsEnemyAiNew = cops;
        try
        {
            // Three times 12.5 is 37.5, cut to 37. The cut comes after the sum; cutting each
            // rating first would give 36.
            Assert.Equal(37, meter.UpdateWarningLevel());

            MultiplayerManager.Instance.CurrentMatch = new MPMatch();
            var type = EquipItem.MultiplayerType;
            EquipItem.MultiplayerType = Enumerations.MultiplayerType.PvP;
            try
            {
                var state = new GameObject("State").AddComponent<MpCheckGameState>();
                meter._matchDuration = 300f;
                state.matchDuration = 150f;
                // The cops are still listed and would give 37, so 60 shows that the level now
                // comes from the clock, with 150 of 300 left.
                Assert.Equal(60, meter.UpdateWarningLevel());
            }
            finally
            {
                EquipItem.MultiplayerType = type;
            }
        }
        finally
        {
            ResourceManager.AllCopsEnemyAiNew = [];
        }
    }

    [Fact]
    public void The_power_up_row_shows_one_icon_per_active_power_up_in_order_and_goes_without_any()
    {
        // Every call builds its own sprite, so the order check can tell the two icons apart.
        static Sprite Icon() => Sprite.Create(new Engine.Rendering.Texture2D(4, 4), new Rect(0, 0, 4, 4), System.Numerics.Vector2.Zero)!;
        var (damage, ammo) = (Icon(), Icon());
        var template = new GameObject("Icon", typeof(RectTransform));
        var element = template.AddComponent<HUDPowerUpElement>();
        (element.PowerUpIcon, element.DMG_Bonus, element.Ammo_Bonus) = (template.AddComponent<Image>(), damage, ammo);
        // The template stays off and outside the row, so the search below finds only copies that
        // the row has made and switched on.
        template.SetActive(false);
        var row = Widget<HUDPowerUps>();
        (row.PowerUpElement, row.PowerUpParent) = (template, row.GetComponent<RectTransform>());
        // Flag and profile are both set before the first tick, so the row finds them when it
        // starts.
        GetDataControl.PlayerDataReceived = true;
        Data.Player = new PlayerDataManager.PlayerData
        {
            Powerups = [new Powerup { Type = Enumerations.PowerupType.DMG_Bonus }, new Powerup { Type = Enumerations.PowerupType.Ammo_Bonus }],
        };
        Runtime.Tick(Frame);
        Assert.Equal([damage, ammo], row.GetComponentsInChildren<HUDPowerUpElement>().Select(e => e.PowerUpIcon!.sprite));

        Data.Player.Powerups = [];
        // A new row is needed, because the first one already built its icons from the full list.
        var empty = Widget<HUDPowerUps>();
        EngineSandbox.Tick(2, Frame);
        Assert.False(empty.Exists());
    }

    [Fact]
    public void The_older_weapon_panel_shows_a_hundred_round_magazine_on_two_rows_and_the_reload_bar_fills_over_the_reload()
    {
        var player = new GameObject("Player").AddComponent<PlayerContainer>();
        ResourceManager.PlayerContainer = player;
        var inventory = player.InventorySc = player.gameObject.AddComponent<Inventory>();
        var weapon = new GameObject("Gun").AddComponent<WeaponInterface>();
        (weapon.CapacityProperties.MagazineSize, weapon.CapacityProperties.TotalAmmo, weapon.BulletsInClip) = (100, 300, 70);
        inventory.Weapons = [weapon];
        inventory.CurrentWeapon = weapon;
        var panel = Widget<HUDWeaponControl>();
        (panel.UpperBackground, panel.UpperCount, panel.LowerBackground, panel.LowerCount) = (Widget<Image>(), Widget<Image>(), Widget<Image>(), Widget<Image>());
        var bar = Widget<ReloadBar>();
        bar.ReloadBarImage = Widget<Image>();
        try
        {
            Runtime.Tick(Frame);
            // Sets the 70 rounds again after the first frame, so the fills below hold whatever the
            // weapon's start-up leaves in the clip.
            weapon.BulletsInClip = 70;
            Runtime.Tick(Frame);
            Assert.Equal((1f, 1f), (panel.UpperBackground.fillAmount, panel.UpperCount.fillAmount));
            // With 45 rounds to a row, 70 fill the upper one and leave 25 for the lower: 25 / 45
            // is about 0.556.
            Assert.Equal(25f / 45f, panel.LowerCount.fillAmount, 3);

            ReloadBar.ShowReloadBar(2f);
            // One second of the two gives half a bar. Sixty more frames pass the end, and the bar
            // stays full until HideReload empties it.
            EngineSandbox.Tick(50, Frame);
            Assert.InRange(bar.ReloadBarImage.fillAmount, 0.45f, 0.55f);
            EngineSandbox.Tick(60, Frame);
            Assert.Equal(1f, bar.ReloadBarImage.fillAmount);
            ReloadBar.HideReload();
            Runtime.Tick(Frame);
            Assert.Equal(0f, bar.ReloadBarImage.fillAmount);
        }
        finally
        {
            ResourceManager.PlayerContainer = null;
        }
    }
}
