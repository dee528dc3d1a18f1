/*
 * Loads the bank scene and compares the HUD that comes with it to the game state it displays. Each
 * test opens its own SceneFixture and loads the bank, either from its start or past its intro.
 * Where a test changes state, through an objective, a drill or the player's health, it ticks the
 * engine before it reads the text, because the widgets catch up in their updates. The widgets are
 * reached through static ResourceManager members and searches by type, so the scene load has to
 * come first. Every test ends by requiring an empty error list.
 */
using System.Numerics;
using Assets.DataModels;
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Hud;

public class BankHudTests
{
    [Fact]
    public void The_bank_hud_sits_under_the_hud_panel_so_hiding_the_panel_hides_it()
    {
        using var fixture = new SceneFixture();
        SceneFixture.LoadBankScene();

        var hud = GameObject.Find("Hud")!.transform;
        Assert.NotNull(hud.GetComponent<ShowHidePaneleFade>());
        // The elements are fetched by static reference or by type, not by a path below the panel,
        // so one that is moved elsewhere in the scene is still found and fails the parent check
        // with its name as the message.
        Transform[] elements =
        [
            ResourceManager.HudObjectivesInfoControlV2!.transform, ResourceManager.Crosshair!.transform, ResourceManager.HpParent!.transform,
            ResourceManager.JoystickMoveSC!.transform, EngineObject.FindObjectOfType<SetControls>()!.transform,
        ];
        Assert.All(elements, element => Assert.True(element.IsChildOf(hud), element.name));
        var controls = EngineObject.FindObjectOfType<SetControls>()!;
        Assert.Equal("ShootRight", controls.ShootRight!.name);
        var objectives = ResourceManager.HudObjectivesInfoControlV2!;
        // The template hangs under the same parent as the rows, so left active it would show as a
        // row of its own.
        Assert.False(objectives.IconTemplate!.gameObject.activeSelf);
        Assert.Same(objectives.IconParent, objectives.IconTemplate.transform.parent!.gameObject);
        Assert.Same(objectives, objectives.IconTemplate._hudObjectiveInfoControl);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void The_bank_vault_row_follows_the_outer_door_opening_then_the_inner_drill_then_prompts_to_collect()
    {
        using var fixture = new SceneFixture();
        SceneFixture.LoadBankPastItsIntro();
        // Looked up by name, so the mission may reorder its objectives; a missing name would give
        // -1.
        var index = MissionManager.Objectives!.FindIndex(o => o.Name == "OBJ_RobVault");
        new ActionStartObjective { ObjectiveIndex = index }.ExecuteAction();
        var objectives = ResourceManager.HudObjectivesInfoControlV2!;
        Assert.True(EngineSandbox.RunUntil(() => objectives.Icons.Exists(i => i._name == "Vault_Main"), 100, 0.1f), "the vault gets its row");
        var row = objectives.Icons.Single(i => i._name == "Vault_Main");
        // The order matters because _doorIndex counts through it: 0 is the outer door, 1 the
        // inner. Only the first two are compared, since the row may hold further buttons.
        Assert.Equal(["OuterDrill", "InnerDrill"], row._buttons.Take(2).Select(b => b.name));
        // Expected texts go through the same keys as the HUD, so the test holds in whatever
        // language is loaded.
        string L(string key) => LocalizationController.GetTextValue(key);
        Runtime.Tick(0.1f);
        Assert.Equal(L("Log_Locate") + " " + L("MoneyObject_Vault"), row.Text!.text);

        var vault = GameObject.Find("Vault_Main")!.transform;
        // Ends the drilling directly instead of playing the hold, which leaves the door's own
        // opening time to be waited for below.
        vault.Find("OuterDrill")!.GetComponent<Drill3DButton>()!.EndAction();
        Runtime.Tick(0.1f);
        Assert.Equal(L("Log_Vault_Door"), row.Text!.text);
        // The door text lasts until the index moves on; after that the row asks to locate the
        // vault again, now for the inner door.
        Assert.True(EngineSandbox.RunUntil(() => row._doorIndex == 1, 60, 0.1f), "the outer door opens");
        Runtime.Tick(0.1f);
        Assert.Equal(L("Log_Locate") + " " + L("MoneyObject_Vault"), row.Text!.text);

        vault.Find("InnerDrill")!.GetComponent<Drill3DButton>()!.EndAction();
        Assert.True(EngineSandbox.RunUntil(() => row._status == Enumerations.IconStatus.Opened, 60, 0.1f), "the inner door opens");
        Assert.Equal(L("Log_Collect"), row.Text!.text);

        // The vault's own cash button belongs to the row: the collect reminder flashes it, and holding it shows the collecting.
        var cash = vault.Find("CashButton")!.GetComponent<GetMoney3DButton>()!;
        Assert.Contains(cash, row._moneyButtonsInVault);
        Assert.True(EngineSandbox.RunUntil(() => cash.FadeScript!.Flashing, 80, 0.1f), "the reminder flashes the cash button");
        // Sets the status a held button would have; the row picks it up on the next tick.
        cash.ActionStatus = Enumerations.ActionStatus.Placing;
        Runtime.Tick(0.1f);
        Assert.Equal(L("Log_Collecting"), row.Text!.text);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void A_bank_started_on_its_own_reads_full_health_as_100_and_half_as_50()
    {
        using var fixture = new SceneFixture();
        // On its own: no configuration, whatever an earlier test took in.
        MetaData.Upgrades = null;
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(2, 0.1f);
        var control = ResourceManager.PlayerContainer!.PlayerControlSc!;
        var display = EngineObject.FindObjectOfType<HUDHealthControl>()!;
        Assert.Equal(1f, control.HealthPercentage);

        // The reading is a share of the maximum: one point off full still shows 100, and half
        // shows 50 whatever the maximum is.
        control.Health -= 1f;
        EngineSandbox.Tick(1, 0.1f);
        Assert.Equal("100", display.HealthValue!.text);
        control.Health = control.MaxHealth * 0.5f;
        EngineSandbox.Tick(1, 0.1f);
        Assert.Equal("50", display.HealthValue.text);
        Assert.Empty(fixture.Errors);
    }

    // The plain health and armour pair beside the bar reads in the bar's own units through a hit and the health that
    // flows back after it.
    [Fact]
    public void The_health_and_armour_numbers_read_as_the_bar_does_through_a_hit_and_its_regeneration()
    {
        using var fixture = new SceneFixture();
        SceneFixture.LoadBankPastItsIntro();
        var control = ResourceManager.PlayerContainer!.PlayerControlSc!;
        var bar = EngineObject.FindObjectOfType<HUDHealthControl>()!;
        var pair = EngineObject.FindObjectOfType<HealthAndArmorHUD>();
        // The pattern fails on null as well as on a hidden pair, so the code below can use it
        // without a check.
        Assert.True(pair is { isActiveAndEnabled: true }, "the pair shows in the bank's HUD");
        // Armour reads in tenths, rounded down: 987 points show as 98.
        string Armor() => ((int)MathF.Floor(control.Armor / 10f)).ToString();
        void AssertReads()
        {
            Assert.Equal(bar.HealthValue!.text, pair.HealthText!.text);
            Assert.Equal(Armor(), pair.ArmorText!.text);
        }
        EngineSandbox.Tick(1, 0.1f);
        AssertReads();

        // Half the current health moves both numbers without emptying the health, which the range
        // of 1 to 99 and the changed armour text confirm.
        control.TakeDamage(Vector3.Zero, control.Health * 0.5f, -1, 0, control.transform.position);
        EngineSandbox.Tick(1, 0.1f);
        AssertReads();
        var hurt = int.Parse(pair.HealthText!.text);
        Assert.InRange(hurt, 1, 99);
        Assert.NotEqual("100", pair.ArmorText!.text);

        // A regeneration rate as the backend's player settings give one: the lost health that was kept flows back.
        (control._regenerationPerFrame, control._minimumRegeneration, control._regenerationBuffer) = (1f, 0f, control.Health * 0.4f);
        // Stops at the first rise of the number, not at the end of the regeneration, so the pair
        // is compared with the bar during the recovery.
        Assert.True(EngineSandbox.RunUntil(() => int.Parse(pair.HealthText.text) > hurt, 200, 0.1f), "health flows back");
        AssertReads();
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void Every_reserve_the_bank_hud_shows_is_the_held_weapons_rounds_beyond_its_clip()
    {
        using var fixture = new SceneFixture();
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(3, 0.1f);
        var weapon = ResourceManager.PlayerContainer!.InventorySc!.CurrentWeapon!;
        // TotalAmmo includes the rounds in the clip: 300 in total with 70 loaded leaves a reserve
        // of 230.
        var reserve = (weapon.CapacityProperties.TotalAmmo - weapon.BulletsInClip).ToString();

        // Single also requires that exactly one panel follows the held weapon.
        var panel = EngineObject.FindObjectsOfType<HUDWeaponControlV2>().Single(p => p._weapon == weapon);
        Assert.Equal(reserve, panel.BulletCountTotal!.text);
        // Inactive counters are left out, as the player does not see their text.
        var counters = EngineObject.FindObjectsOfType<ClipsAndBullets>().Where(c => c.isActiveAndEnabled);
        Assert.All(counters, c => Assert.Equal(reserve, c.NumberOfClipsText!.text));
        Assert.Empty(fixture.Errors);
    }
}
