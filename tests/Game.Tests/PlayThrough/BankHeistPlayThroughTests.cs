using Engine;
using Engine.InputSystem.Scripting;
using Engine.Rendering;
using Game.Tests.Boot;

namespace Game.Tests.PlayThrough;

/// <summary>
/// A newcomer's first start on the local backend serving the shipped content, through the menu's crime map and the
/// bank's mission panel into the heist, which the scripted player then plays through the touch screen alone.
/// </summary>
[Trait("Lane", "PlayThrough")]
public sealed class BankHeistPlayThroughTests(ShippedContentServer server) : PlayThroughBed(server), IClassFixture<ShippedContentServer>
{

    // The mandatory objectives as the scripted player completes them from the seed: in, the guards down, the vault
    // room open, the deposit boxes and the vault drilled and robbed, the SWAT assault held off, out to the van.
    static readonly string[] Won = ["OBJ_EnterBank", "OBJ_KillGuards", "OBJ_OpenVaultRoom", "OBJ_RobDepositBoxes", "OBJ_RobVault", "OBJ_HoldOff", "OBJ_Escape"];

    // Of seeds 1 to 12 the scripted player loses a fight from 3 to 6 and 8 to 11, and robs the vault before the deposit
    // boxes from 12.
    [Theory]
    [InlineData(BankSeed)]
    [InlineData(2)]
    [InlineData(7)]
    public void A_newcomer_robs_the_bank_through_the_touch_screen_and_the_end_screen_leads_back_to_the_menu_with_its_result(int seed)
    {
        StartInTheMenu(seed);
        var before = (Cash: DataUI.GetUIInventoryModel().Cash, Data.Player.XP, Crates: Data.Player.Crates.Count, Data.Player.MissionsPlayed);
        OpenTheBankFromTheMenu();

        var (log, bot) = PlayTheHeist();

        var story = string.Join("\n", log.Lines);
        Assert.True(log.Ended, $"the mission did not end; the player was {bot.Doing}\n{story}");
        Assert.True(HUDControl.IsMissionSucces, $"the mission was lost; the player was {bot.Doing}\n{story}");
        var mandatory = MissionManager.Objectives!.Where(o => o.Mandatory).Select(o => o.Name).ToList();
        Assert.Equal(Won.Order(), mandatory.Order());
        Assert.True(Won.SequenceEqual(log.Completed.Where(mandatory.Contains)), $"the objectives completed as {string.Join(", ", log.Completed)}\n{story}");
        // Each objective completes after every objective it follows.
        foreach (var objective in MissionManager.Objectives!.Where(o => o.Mandatory))
            foreach (var previous in objective.PreviousObjectives.Split(',', StringSplitOptions.RemoveEmptyEntries))
                Assert.True(log.Completed.IndexOf(previous) < log.Completed.IndexOf(objective.Name), $"{objective.Name} before {previous}\n{story}");
        // The cash of the boxes and the vault went into the bag, which was handed in at the van on the way out, and
        // that ended the mission as completed.
        var robbed = log.Lines.FindIndex(l => l.EndsWith(" objective OBJ_RobVault Completed", StringComparison.Ordinal));
        var handedIn = log.Lines.FindIndex(l => l.EndsWith(" bag handed in", StringComparison.Ordinal));
        var escaped = log.Lines.FindIndex(l => l.EndsWith(" objective OBJ_Escape Completed", StringComparison.Ordinal));
        Assert.True(robbed >= 0 && log.Lines.Take(robbed).Any(l => l.Contains(" bag ", StringComparison.Ordinal) && !l.EndsWith(" bag 0", StringComparison.Ordinal)), $"nothing was in the bag when the vault was robbed\n{story}");
        Assert.True(robbed < handedIn && handedIn < escaped, $"the bag was not handed in between the robbery and the escape\n{story}");
        Assert.EndsWith(" end completed", log.Lines[^1], StringComparison.Ordinal);
        TheVaultScriptRan(log, story);

        // The end screen shows what the local backend made of the mission; its continue leads back to the menu.
        ContinueToTheMenu();
        Assert.Equal(before.MissionsPlayed + 1, Data.Player.MissionsPlayed);
        Assert.True(DataUI.GetUIInventoryModel().Cash > before.Cash, $"cash {before.Cash} -> {DataUI.GetUIInventoryModel().Cash}");
        Assert.True(Data.Player.XP > before.XP, $"experience {before.XP} -> {Data.Player.XP}");
        Assert.Equal(before.Crates + 1, Data.Player.Crates.Count);
        Assert.DoesNotContain(Log.Errors, e => e.Contains("No open asset bundle holds", StringComparison.Ordinal) || e.Contains("No weapon skin", StringComparison.Ordinal));
    }

    // The mission's vault script, trigger by trigger as the play went: each fires once, in the order the heist reaches
    // it, and leaves its mark on the vault.
    static void TheVaultScriptRan(MissionEventLog log, string story)
    {
        int Fired(string description)
        {
            var at = log.Lines.FindIndex(l => l.EndsWith(" fired: " + description, StringComparison.Ordinal));
            Assert.True(at >= 0, $"\"{description}\" never fired\n{story}");
            return at;
        }
        int Completed(string objective) => log.Lines.FindIndex(l => l.EndsWith($" objective {objective} Completed", StringComparison.Ordinal));

        var dark = Fired("The vault alarm stays dark until a drill bites into the vault door");
        var readied = Fired("With the vault room open the crew readies its heavy drill for the outer door: quicker, one jam");
        var seen = Fired("Stepping into the vault room, the crew sees the vault door");
        var alarm = Fired("The vault alarm goes off while the outer door's drill runs");
        var lastSeconds = Fired("The HUD clock counts down the outer door's last seconds");
        var freshBit = Fired("The outer door swings open: the crew fits a fresh bit for the inner gate, one jam and no stops");
        var quiet = Fired("The outer door's drill is through: the vault alarm stops");
        Assert.True(dark < readied && Completed("OBJ_OpenVaultRoom") < readied, story);
        Assert.True(Completed("OBJ_OpenVaultRoom") < seen, story);
        Assert.True(readied < alarm && alarm < lastSeconds && lastSeconds < quiet && quiet < freshBit, story);

        // The outer door ran on the readied drill's time, not the objective's 40 s; the inner one was readied for 25 s,
        // not 30, with no stops.
        var drills = EngineObject.FindObjectsOfType<Drill3DButton>(true).Where(d => d.transform.parent?.name == "Vault_Main").ToDictionary(d => d.name);
        Assert.Equal((35f, Enumerations.ActionStatus.Completed), (drills["OuterDrill"].ActionDuration, drills["OuterDrill"].ActionStatus));
        Assert.Equal((25f, 0), (drills["InnerDrill"].ActionDuration, drills["InnerDrill"].DrillStops));
        Assert.True(MissionManager.Intros![^1].IsShown, "the vault door's shot was not shown");
        Assert.Contains(ActionManager.AllTimers, t => t.Description == "Vault_OuterDoor");
        Assert.False(EngineObject.FindObjectsOfType<Light>(true).Single(l => l.name == "Vault_AlarmLight").gameObject.activeSelf);
    }

    // However long the menu took, two newcomers from one seed at one step play the bank frame for frame alike.
    [Fact]
    public void Two_newcomers_playing_the_bank_from_one_seed_at_one_step_log_the_same_events_on_the_same_frames()
    {
        StartInTheMenu(BankSeed);
        OpenTheBankFromTheMenu();
        var first = PlayTheHeist().Log.Lines;

        StartAgainAsANewcomer();
        StartInTheMenu(BankSeed);
        OpenTheBankFromTheMenu();
        var second = PlayTheHeist().Log.Lines;

        Assert.Contains(first, l => l.EndsWith(" objective OBJ_KillGuards Completed", StringComparison.Ordinal));
        Assert.Contains(first, l => l.Contains(" kill ", StringComparison.Ordinal));
        Assert.Contains(first, l => l.EndsWith(" end completed", StringComparison.Ordinal));
        Assert.Equal(first, second);
    }

    [Fact]
    public void A_newcomer_who_stands_in_the_open_is_shot_down_and_the_mission_ends_as_failed()
    {
        StartInTheMenu(BankSeed);
        var played = Data.Player.MissionsPlayed;
        OpenTheBankFromTheMenu();

        var log = Play(new StandingStill());

        Assert.True(log.Ended, string.Join("\n", log.Lines));
        Assert.False(HUDControl.IsMissionSucces);
        Assert.Equal(Enumerations.PlayerState.Dead, ResourceManager.PlayerContainer!.PlayerControlSc!.PlayerState);
        Assert.EndsWith("end failed", log.Lines[^1], StringComparison.Ordinal);
        ContinueToTheMenu();
        Assert.Equal(played + 1, Data.Player.MissionsPlayed);
    }

    [Fact]
    public void A_newcomer_whose_rifle_runs_dry_changes_to_his_pistol_with_a_tap_on_its_panel()
    {
        StartInTheMenu(BankSeed);
        OpenTheBankFromTheMenu();
        var bot = NewHeistBot();
        var inventory = ResourceManager.PlayerContainer!.InventorySc!;
        WeaponInterface? rifle = null;

        for (var frame = 0; frame < 60f / Step && (rifle is null || inventory.CurrentWeapon == rifle); frame++)
        {
            // Once the mission is his, the rifle is shot empty: nothing in the clip, nothing to reload.
            if (rifle is null && !MissionManager.IntroInProgress && inventory.CurrentWeapon is { } held)
            {
                (rifle = held).BulletsInClip = 0;
                held.CapacityProperties.TotalAmmo = 0;
            }
            bot.Step(Step);
            Runtime.Tick(Step);
        }

        Assert.NotNull(rifle);
        Assert.Equal(inventory.Weapons[1], inventory.CurrentWeapon);
        Assert.True(inventory.CurrentWeapon!.CapacityProperties.TotalAmmo > 0);
    }

    // Touches nothing: the player stays where the mission put him, in front of the bank.
    sealed class StandingStill : IScriptedPlayer
    {
        public string Doing => "standing still";

        public void Step(float dt)
        {
        }
    }

    static (MissionEventLog Log, HeistBot Bot) PlayTheHeist()
    {
        var bot = NewHeistBot();
        return (Play(bot), bot);
    }

    // A fresh engine, device and backend link: the next start is a newcomer's first.
    void StartAgainAsANewcomer()
    {
        ForgetTheMission();
        BackendService.Backend?.OnTerminiate();
        Runtime.Reset();
        KeyValueStore.DeleteAll();
        // A new device, signed in nowhere, so the backend makes a new account: the last one still holds the heist left on
        // its end screen, which its next start would report and tell the player of.
        File.Delete(Path.Combine(Application.persistentDataPath, SystemInfo.DeviceIdFileName));
        ProtectedTokenStore.DeleteKey(NakamaBackend.PLAYER_PREFS_NAKAMA_ACCESS_TOKEN);
        ProtectedTokenStore.DeleteKey(NakamaBackend.PLAYER_PREFS_NAKAMA_REFRESH_TOKEN);
        ProtectedTokenStore.Save();
    }
}
