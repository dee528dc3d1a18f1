/*
 * Strikes a PlayerControl and reads the outcome from its health, armour, timers and state. A case
 * builds its player with Bed, sets the fields it depends on, strikes with Hit and lets
 * PlayerBed.Frames pass the time. Match cases call InMatch after Bed and LeaveMatch at the end,
 * because the match type and the configuration are static. The death and respawn cases put the
 * pools, panels and zones they rely on in place before the hit, since the hit sets the sequence
 * going.
 */
using System.Numerics;
using Assets.DataModels;
using Engine;
using Engine.Toolkit.Pooling;
using Game.Tests.Controls;
using Platform.Rooms;

namespace Game.Tests.Characters;

/// <summary>The local player's health model, down mode, revive, death and respawn, driven frame by frame.</summary>
public class PlayerHealthTests
{
    /// <summary>
    /// At 30 frames a second the frame counts below read as time: 30 frames are 1 s, 3 are 0.1 s.
    /// </summary>
    const float Frame = 1f / 30f;

    static PlayerBed Bed(float health = 1000f, float armour = 0f)
    {
        var bed = new PlayerBed();
        Application.contentPath = RepositoryPaths.Content;
        MissionSceneComponents.Register();
        Engine.SceneManagement.Documents.SceneDocumentAssets.Register();
        // The first frame passes before health and armour are written, so the values asked for
        // replace whatever that frame left in them.
        PlayerBed.Frames(1);
        var control = bed.Control;
        control.Health = control.StartHp = control._initialHP = control.MaxHealth = health;
        control.Armor = control._initialArmor = armour;
        // Both flags are static, and a death here ends with MissionEnded set, so a new bed clears
        // them.
        MissionManager.IntroInProgress = MissionManager.MissionEnded = false;
        return bed;
    }

    /// <summary>A co-op or PvP match this client takes part in, without any room traffic.</summary>
    static void InMatch(bool pvp, PVP_GroupSettings? settings = null)
    {
        PhotonNetwork.OfflineMode = false;
        var manager = MultiplayerManager.Instance;
        manager.CurrentMatch = new MPMatch();
        EquipItem.MultiplayerType = pvp ? Enumerations.MultiplayerType.PvP : Enumerations.MultiplayerType.MatchMaking;
        MetaData.Config = new GameSettingsDataModel { Multiplayer = new Assets.DataModels.Multiplayer { PVP = new PVP { TeamDeathmatch = settings ?? new PVP_GroupSettings() } } };
    }

    static void LeaveMatch()
    {
        EquipItem.MultiplayerType = Enumerations.MultiplayerType.MatchMaking;
        MetaData.Config = null;
    }

    static void Hit(PlayerControl control, float damage) => control.TakeDamage(Vector3.UnitZ, damage, -1, (int)Enumerations.BodyParts.Body, Vector3.Zero);

    /// <summary>
    /// With armour 100, a hit of 100 costs the armour 60 and the health 40. With armour 10 the
    /// armour falls to 0 yet the health loses the full 100, and with none a hit of 50 goes to the
    /// health whole.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, 40f, 960f)]
    [InlineData(10f, 100f, 0f, 900f)]
    [InlineData(0f, 50f, 0f, 950f)]
    public void The_armour_takes_its_share_of_a_bullet_while_it_lasts(float armour, float damage, float armourAfter, float healthAfter)
    {
        using var bed = Bed(armour: armour);

        Hit(bed.Control, damage);

        Assert.Equal(armourAfter, bed.Control.Armor, 3);
        Assert.Equal(healthAfter, bed.Control.Health, 3);
    }

    /// <summary>
    /// The floor is 5 % of 1000, so 50. From 60 a hit of 20 would leave 40 and is held at 50; from
    /// 10 the health is even raised to 50; from 500 it drops normally to 480.
    /// </summary>
    [Theory]
    [InlineData(60f, 20f, 50f)]
    [InlineData(10f, 20f, 50f)]
    [InlineData(500f, 20f, 480f)]
    public void An_immortal_player_stops_at_five_percent_of_the_starting_health(float health, float damage, float after)
    {
        using var bed = Bed();
        bed.Control.Immortal = true;
        bed.Control.Health = health;
        bed.Control._regenerationBuffer = 5f;
        bed.Control._maximumRegeneration = 100f;

        Hit(bed.Control, damage);

        Assert.Equal(after, bed.Control.Health, 3);
        // Landing on the floor also empties the regeneration buffer; an ordinary hit leaves the 5
        // points where they were.
        Assert.Equal(after == 50f ? 0f : 5f, bed.Control._regenerationBuffer);
        Assert.NotEqual(Enumerations.PlayerState.Dead, bed.Control.PlayerState);
    }

    // Without the player settings from the backend (an offline demo) the rates are all zero: a hit must not leave the
    // regeneration, and the blood it keeps up, running for the rest of the mission.
    [Theory]
    [InlineData(0f)]
    [InlineData(50f)]
    public void Without_a_regeneration_rate_a_hit_starts_no_regeneration_that_never_ends(float keptPercent)
    {
        using var bed = Bed(health: 111f);
        var control = bed.Control;
        control.RegenerationPerSecond = 0f;
        control._regenerationPerFrame = 0f;
        control.RegenerationDelay = 0f;
        control.RegenarationPercentageOfTakenDamage = keptPercent;
        control._maximumRegeneration = 100f;

        // With 50 % kept, a hit of 20 would owe 10 points that a rate of 0 cannot pay back, so a
        // flag waiting for the buffer to empty would stay up. The 30 frames give it 1 s to drop.
        Hit(control, 20f);
        PlayerBed.Frames(30, Frame);

        Assert.False(control._startRegenerate, "the regeneration still runs with nothing to regenerate");
        Assert.Equal(91f, control.Health);
    }

    /// <summary>
    /// A rate of 30 per second gives 1 point in a frame of 1/30 s and 0.5 in one of 1/60 s. The
    /// stored per-frame step is 1 in both rows, so counting frames would fail the second.
    /// </summary>
    [Theory]
    [InlineData(1f / 30f, 1f)]
    [InlineData(1f / 60f, 0.5f)]
    public void Regeneration_follows_the_frame_time_not_the_frame_count(float frame, float perFrame)
    {
        using var bed = Bed(health: 500f);
        var control = bed.Control;
        control.RegenerationPerSecond = 30f;
        control._regenerationPerFrame = 1f;
        control._regenerationBuffer = 100f;
        control._minimumRegeneration = 10f;

        // The first frame sets the baseline, and the gain of the second alone is compared.
        PlayerBed.Frames(1, frame);
        var first = control.Health;
        PlayerBed.Frames(1, frame);

        Assert.Equal(perFrame, control.Health - first, 3);
    }

    [Fact]
    public void A_small_buffer_waits_the_delay_after_the_last_hit_and_a_large_one_regenerates_at_once()
    {
        using var bed = Bed();
        var control = bed.Control;
        control.RegenerationPerSecond = 30f;
        control._regenerationPerFrame = 1f;
        control.RegenerationDelay = 1f;
        control.RegenarationPercentageOfTakenDamage = 50f;
        control._maximumRegeneration = 500f;
        control._minimumRegeneration = 100f;

        // Half of 100 goes into the buffer, and 50 is under the minimum of 100, so the 1 s delay
        // applies: nothing after 25 frames (0.83 s), a gain by 35 (1.17 s).
        Hit(control, 100f);
        Assert.Equal((900f, 50f), (control.Health, control._regenerationBuffer));
        PlayerBed.Frames(25, Frame);
        Assert.Equal(900f, control.Health);
        PlayerBed.Frames(10, Frame);
        Assert.True(control.Health > 900f, "the delay has run out");

        // Half of 400 adds 200 to what is left, which lifts the buffer over the minimum and skips
        // the wait.
        Hit(control, 400f);
        var afterHit = control.Health;
        PlayerBed.Frames(1, Frame);
        Assert.True(control.Health > afterHit, "a buffer above the minimum regenerates on the next frame");
    }

    /// <summary>
    /// A threshold belongs to the worse level: 76 is still Lv1 while 75 is Lv2, and 26 is Lv3 while
    /// 25 is Lv4.
    /// </summary>
    [Theory]
    [InlineData(100f, "Player1DamageLv1")]
    [InlineData(76f, "Player1DamageLv1")]
    [InlineData(75f, "Player1DamageLv2")]
    [InlineData(50f, "Player1DamageLv3")]
    [InlineData(26f, "Player1DamageLv3")]
    [InlineData(25f, "Player1DamageLv4")]
    [InlineData(0f, "Player1DamageLv4")]
    public void The_hit_sound_grows_as_the_armour_goes(float percent, string sound) =>
        Assert.Equal(sound, PlayerControl.HitSound(percent));

    [Fact]
    public void A_single_player_death_ragdolls_after_a_tenth_of_a_second_and_is_dead_with_the_end_panel_1_2_s_later()
    {
        using var bed = Bed(health: 100f);
        ResourceManager.Pool_RagDolls = PoolManager.Create("RagDolls");
        var panels = new GameObject("Panels");
        var end = new GameObject("EndMissionMVP");
        end.transform.SetParent(panels.transform, false);
        end.AddComponent<Engine.UI.CanvasGroup>();
        end.AddComponent<ShowHidePaneleFade>();
        // The end panel is already a child with its fade component when the panel control is
        // added, and its object name is the one CurrentPanel reports later.
        panels.AddComponent<UI_PanelControlWithFade>();
        ResourceManager.HUDControl = panels.AddComponent<HUDControl>();

        Hit(bed.Control, 150f);
        Assert.Equal(0f, bed.Control.Health);
        // Two frames are 0.07 s, short of the 0.1 s; four are 0.13 s, past it.
        PlayerBed.Frames(2, Frame);
        Assert.True(bed.Control.gameObject.activeSelf);
        PlayerBed.Frames(2, Frame);
        Assert.False(bed.Control.gameObject.activeSelf);
        var ragdoll = GameObject.FindObjectOfType<PlayerRagdollNew>();
        Assert.NotNull(ragdoll);
        Assert.Equal(bed.Control.transform.position, ragdoll!.transform.position);
        Assert.False(HUDControl.IsMissionSucces);

        // Frames 38 and 40 lie on either side of 1.3 s, the 0.1 s to the ragdoll plus the 1.2 s to
        // the end.
        PlayerBed.Frames(34, Frame);
        Assert.NotEqual(Enumerations.PlayerState.Dead, bed.Control.PlayerState);
        PlayerBed.Frames(2, Frame);
        Assert.Equal(Enumerations.PlayerState.Dead, bed.Control.PlayerState);
        Assert.Equal("EndMissionMVP", UI_PanelControlWithFade.CurrentPanel);
        Assert.True(MissionManager.MissionEnded);

        // With the name cleared, a second call has to leave it empty: the end panel is not opened
        // again, and a hit after death changes nothing.
        UI_PanelControlWithFade.CurrentPanel = string.Empty;
        bed.Control.EndMissionPanel();
        Assert.Equal(string.Empty, UI_PanelControlWithFade.CurrentPanel);
        Hit(bed.Control, 10f);
        Assert.Equal(0f, bed.Control.Health);
    }

    [Fact]
    public void Co_op_goes_down_instead_and_a_revive_gives_at_least_300_with_a_full_down_timer()
    {
        using var bed = Bed(health: 100f);
        InMatch(pvp: false);
        var button = new GameObject("HealButton").AddComponent<HealCompanion3DButton>();
        button.gameObject.SetActive(false);
        bed.Control.HealButton = button;
        bed.Control.DownHealth = 250f;
        // Starting from an empty list lets Assert.Single prove that going down added exactly one
        // objective.
        MissionManager.Objectives = [];
        ResourceManager.HudObjectivesInfoControlV2 = new GameObject("HUD").AddComponent<HUDObjectiveInfoControlV2>();

        Hit(bed.Control, 200f);
        Assert.True(bed.Control.Down);
        Assert.True(button.gameObject.activeSelf);
        Assert.False(PlayerControl.EnableSwitchWeaponsControl);
        Assert.Equal(bed.Control.transform, button.DownedPlayer);
        Assert.Equal(ObjectiveHealCompanion.HealName, Assert.Single(MissionManager.Objectives).Name);

        PlayerBed.Frames(30, Frame);
        Assert.Equal(29f, bed.Control.CurrentDownTimer, 1);
        // While a healer approaches, the timer stands still: another full second passes and it
        // still reads 29.
        button.ActionStatus = Enumerations.ActionStatus.Approaching;
        PlayerBed.Frames(30, Frame);
        Assert.Equal(29f, bed.Control.CurrentDownTimer, 1);

        // The 250 of down health is below the minimum, so both health values come back as 300 and
        // the timer as its full 30 s.
        bed.Control.Revive();
        Assert.Equal((300f, 300f, 30f, false), (bed.Control.Health, bed.Control.DownHealth, bed.Control.CurrentDownTimer, bed.Control.Down));
        Assert.False(button.gameObject.activeSelf);
        Assert.True(PlayerControl.EnableSwitchWeaponsControl);
        Assert.Equal((1, 1), (bed.Control.NrTimesDowned, bed.Control.NrTimesRevived));
        LeaveMatch();
    }

    [Fact]
    public void A_co_op_down_timer_that_runs_out_kills()
    {
        using var bed = Bed(health: 100f);
        InMatch(pvp: false);
        ResourceManager.Pool_RagDolls = PoolManager.Create("RagDolls");
        bed.Control.DownTimer = 1f;
        bed.Control.CurrentDownTimer = 1f;

        Hit(bed.Control, 200f);
        // 32 frames are 1.07 s, just over the 1 s timer; the 40 after them cover the 1.2 s from
        // ragdoll to dead.
        PlayerBed.Frames(32, Frame);

        Assert.False(bed.Control.gameObject.activeSelf);
        PlayerBed.Frames(40, Frame);
        Assert.Equal(Enumerations.PlayerState.Dead, bed.Control.PlayerState);
        LeaveMatch();
    }

    [Fact]
    public void A_PvP_death_waits_for_the_respawn_and_the_respawn_protects_for_its_seconds()
    {
        using var bed = Bed(health: 100f);
        // With Revive off a lethal hit is a death and not a down state, and the protection lasts 2
        // s.
        InMatch(pvp: true, new PVP_GroupSettings { RespawnProtection = 2, Revive = false });
        ResourceManager.Pool_RagDolls = PoolManager.Create("RagDolls");
        MultiplayerManager.Instance.CurrentMatch!.MPTeams.AddToTeam(0, 1001, Data.Player.PlayerID ?? string.Empty, "me");
        var zone = new GameObject("Zone_Team0").AddComponent<RespawnZone>();
        zone.TeamIndex = 0;
        var point = new GameObject("Point_0");
        point.AddComponent<RespawnPos>();
        point.transform.SetParent(zone.transform, false);
        point.transform.position = new Vector3(5f, 0f, 7f);
        ResourceManager.RespawnControl = new GameObject("ResourceManager").AddComponent<RespawnControl>();
        bed.Control.Armor = bed.Control._initialArmor = 50f;

        Hit(bed.Control, 300f);
        Assert.True(bed.Control.WaitForRespawn);
        // Health and armour are full again as soon as the hit returns, while the body is still
        // waiting to respawn.
        Assert.Equal((100f, 50f), (bed.Control.Health, bed.Control.Armor));
        Assert.Equal(1, PlayerControl.PVPDeathCount);
        // A second death while he waits must not be counted.
        bed.Control.DiePvp(-1, 10f, Vector3.Zero, 0);
        Assert.Equal(1, PlayerControl.PVPDeathCount);
        PlayerBed.Frames(2, Frame);
        Assert.False(bed.Control.gameObject.activeSelf);

        bed.Control.Respawn();
        Assert.True(bed.Control.gameObject.activeSelf);
        Assert.Equal(new Vector3(5f, 0f, 7f), bed.Control.transform.position);
        // Protection stops the bullet entirely, but the explosion takes its full 10 from the
        // health, past an armour of 50.
        Hit(bed.Control, 10f);
        Assert.Equal((100f, 50f), (bed.Control.Health, bed.Control.Armor));
        bed.Control.TakeDamageExplosion(null, 10f);
        Assert.Equal(90f, bed.Control.Health);

        // 65 frames are 2.17 s, past the 2 s of protection. The armour can take a share of this
        // bullet, so the check asks for less than 90 and not for 80.
        PlayerBed.Frames(65, Frame);
        Hit(bed.Control, 10f);
        Assert.True(bed.Control.Health < 90f, "the protection is over");
        Assert.True(bed.Control._finishedProtection);
        LeaveMatch();
    }

    [Fact]
    public void A_missing_respawn_point_is_an_error_and_the_player_goes_back_to_his_start_not_to_the_origin()
    {
        using var bed = Bed();
        using var log = new LogCapture();
        bed.Control.transform.position = new Vector3(3f, 0f, 4f);
        bed.Control.StartPos = new Vector3(3f, 0f, 4f);
        // Start, place of death and origin are three different points, so the final position tells
        // which one was used.
        bed.Control.transform.position = new Vector3(20f, 0f, 20f);

        bed.Control.Respawn();

        Assert.Equal(new Vector3(3f, 0f, 4f), bed.Control.transform.position);
        Assert.Contains(log.Errors, e => e.Contains("Can't find respawn position for team with index -1 on respawn"));
    }

    [Fact]
    public void A_PvP_hit_on_a_player_without_health_only_shortens_the_down_timer()
    {
        using var bed = Bed(health: 100f);
        InMatch(pvp: true, new PVP_GroupSettings { Revive = true });
        bed.Control.Health = 0f;
        bed.Control.CurrentDownTimer = 10f;
        bed.Control.Armor = 20f;

        // The hit of 50 costs 1 s of the 10 left; neither the health at 0 nor the armour moves.
        Hit(bed.Control, 50f);

        Assert.Equal((9f, 0f, 20f), (bed.Control.CurrentDownTimer, bed.Control.Health, bed.Control.Armor));
        LeaveMatch();
    }

    /// <summary>A copy of the player keeps health and down state of its own: a hit on either leaves the other as it was.</summary>
    [Fact]
    public void A_copied_player_is_hurt_and_downed_on_its_own()
    {
        using var bed = Bed();
        var original = bed.Control;
        var copy = EngineObject.Instantiate(original.gameObject).GetComponent<PlayerControl>()!;
        copy.Health = copy._initialHP = 1000f;
        copy.Armor = 0f;

        Hit(original, 300f);
        // Set after the copy exists: shared state would show up as a copy that is down too.
        original.Down = true;
        Hit(copy, 100f);

        Assert.Equal((700f, true), (original.Health, original.Down));
        Assert.Equal((900f, false), (copy.Health, copy.Down));
    }
}
