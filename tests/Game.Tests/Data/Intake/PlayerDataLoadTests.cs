/*
 * Runs the whole profile load on authored server replies and checks what it sends and what it
 * leaves in Data.Player. LoadBed.Load takes a reply through PlayerDataIntake and then
 * PlayerDataInitialization, while the recording backend keeps each request in order. That order is
 * the main contract here: single corrections, one combined profile save, one item save, then the
 * report of an unfinished mission. A refused profile save has to stop everything after it.
 */
using Newtonsoft.Json.Linq;

namespace Game.Tests.Intake;

public class PlayerDataLoadTests
{
    /// <summary>
    /// The name that the combined profile save and the item save carry as METHOD_NAME.
    /// </summary>
    const string Init = PlayerDataInitialization.MethodName;

    /// <summary>
    /// Each row names a reply, the fields corrected one by one, and the fields of the closing
    /// profile save. Both lists are in sending order.
    /// </summary>
    public static TheoryData<string, string[], string[]> AuthoredReplies => new()
    {
        { "new_player.json", ["Status", "ClanRewards", "ClanKickFlag"], ["TutorialIndex", "Tutorials", "MasterMission", "HP", "CrateCycleIndexes", "Crates", "DP", "CurrentLoadout", "Challenges", "ChallengeIndex"] },
        { "returning_player.json", ["Status"], ["HP", "DP", "Challenges", "ChallengeIndex"] },
        { "old_format_player.json", ["Status", "ClanRewards", "ClanKickFlag"], ["Region", "HP", "Powerups", "CrateCycleIndexes", "Crates", "DP", "CurrentLoadout", "Challenges", "ChallengeIndex"] },
    };

    [Theory]
    [MemberData(nameof(AuthoredReplies))]
    public void An_authored_reply_sends_its_corrections_then_one_ordered_profile_update(string file, string[] corrections, string[] saved)
    {
        using var bed = new LoadBed();

        bed.Load(LoadBed.Authored(file));

        var updates = bed.ProfileUpdates();
        // Each correction is an update of its own with a single field. The new player therefore
        // gives four updates, Status, ClanRewards, ClanKickFlag and then one with ten fields; the
        // returning player gives two.
        Assert.Equal([.. corrections.Select(c => new[] { c }), saved], updates);
        Assert.Equal(Init, (string)bed.Sent("UPDATE_PLAYER")[^1]["METHOD_NAME"]!);
        Assert.True(GetDataControl.PlayerDataReceived);
        // The collected errors serve as the failure message, so a failing run shows what was
        // logged.
        Assert.True(bed.Errors.Count == 0, string.Join("\n", bed.Errors));
    }

    /// <summary>
    /// The empty parts that all three profiles receive, in the order in which the save lists them.
    /// </summary>
    static readonly string[] EmptySlots = ["Multi_Muzzle_No attachment", "Multi_Sight_No attachment", "Multi_Stock_No attachment", "Multi_Front Rail-1_No attachment"];

    /// <summary>
    /// After the four empty parts come the real attachments that the load adds for that profile;
    /// the new player gets none.
    /// </summary>
    public static TheoryData<string, string[]> ItemSaves => new()
    {
        { "new_player.json", [.. EmptySlots] },
        { "returning_player.json", [.. EmptySlots, "Multi_Muzzle_Compensator", "Multi_Stock_Tactical"] },
        { "old_format_player.json", [.. EmptySlots, "Multi_Sight_Red Dot"] },
    };

    [Theory]
    [MemberData(nameof(ItemSaves))]
    public void The_items_the_load_unlocks_go_in_one_item_save_after_the_profile_save(string file, string[] added)
    {
        using var bed = new LoadBed();

        bed.Load(LoadBed.Authored(file));

        var save = Assert.Single(bed.Sent("UPDATE_PLAYER_ITEMS"));
        Assert.Equal(Init, (string)save["METHOD_NAME"]!);
        var items = LoadBed.ItemList(save, "DATA");
        Assert.Equal(added, items.Select(i => (string)i["Name"]!));
        Assert.All(items, i => Assert.Equal((Enumerations.ItemType.Attachment, 1, 1), (Enum.Parse<Enumerations.ItemType>((string)i["Type"]!), (int)i["Level"]!, (int)i["NumberOfCards"]!)));
        Assert.Empty(LoadBed.ItemList(save, "REMOVED_DATA"));
        // Comparing the first item save with the last profile update proves that no profile update
        // follows it.
        Assert.True(bed.Keys.ToList().IndexOf("UPDATE_PLAYER_ITEMS") > bed.Keys.ToList().LastIndexOf("UPDATE_PLAYER"));
    }

    [Fact]
    public void A_new_player_gets_the_start_kit_and_the_first_challenges_of_the_sequence_once_and_asks_the_server_for_the_start_diamonds()
    {
        using var bed = new LoadBed();
        // Read from the file and not from the player, because the load appends items to the
        // profile's list.
        var authored = LoadBed.Authored("new_player.json")["response"]!["PlayerData"]!["Items"]!.Select(i => (string)i["Name"]!).ToList();

        bed.Load(LoadBed.Authored("new_player.json"));

        // The server made the profile with the kit: nothing of it is granted a second time.
        Assert.Equal(authored, Data.Player.Items.Select(i => i.Name).Take(authored.Count));
        // As many distinct names as items means that nothing was granted twice, including what the
        // load added after the kit.
        Assert.Equal(Data.Player.Items.Count, Data.Player.Items.Select(i => i.Name).Distinct().Count());
        Assert.Equal(3, Data.Player.CurrentLoadout!.Count);
        Assert.All(Data.Player.CurrentLoadout, l => Assert.Equal(new PlayerDataManager.CurrentLoadout("Falcon", "Sidekick", "Street Vest", "Clown", "Robber"), l));
        // The load did add the empty parts, but none of them is presented to the player as new.
        Assert.Empty(Data.Player.NewItems);
        Assert.Equal(0, Data.Player.TutorialIndex);
        Assert.Equal(Assets.DataModels.MetaData.Tutorials!.Tutorial!.Select(t => t.Name), Data.Player.Tutorials.Select(t => t.Name));
        // Exactly one request goes out for the start diamonds, and its reason names the step that
        // asked.
        var credit = Assert.Single(bed.Sent("CREDIT_PLAYER_DIAMONDS"));
        Assert.Equal("Data -> GetAllDataFinished()", (string)credit["REASON"]!);
        // No shipped challenge is kept to the first ranks, as a random first pick needs: a newcomer starts on the sequence.
        Assert.Equal(Assets.DataModels.MetaData.ChallengeSequence!.Challenges!.Take(3).Select(c => c.ID), Data.Player.Challenges!.Select(c => c.ID));
        Assert.Equal(Enumerations.ChallengeStatus.Active, Data.Player.Challenges![0].Status);
    }

    /// <summary>
    /// A mark decides even against the item list: true with items owned is new, and false with
    /// nothing owned is not. Only a null mark falls back to the list, where empty means new.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    public void A_profile_is_new_by_the_servers_mark_and_only_an_unmarked_one_by_its_empty_item_list(bool? marked, bool ownsNothing, bool isNew)
    {
        using var bed = new LoadBed();
        // The bed's fresh profile owns nothing, so a single mask is enough for the other case.
        if (!ownsNothing)
            Data.Player.AddNewItem(new PlayerDataManager.Item(Enumerations.ItemType.Mask, "Clown", 1, 0, null, "", Enumerations.AttachmentType.None, 0), false, [], []);

        Assert.Equal(isNew, NewPlayerSetUp.IsNew(marked));
    }

    [Fact]
    public void An_old_profile_is_repaired_and_its_unfinished_mission_reported_once_after_both_saves()
    {
        using var bed = new LoadBed();

        bed.Load(LoadBed.Authored("old_format_player.json"));

        var p = Data.Player;
        Assert.Equal(2, p.Region);
        Assert.Equal(4499, p.EloRating);
        Assert.Equal(3, p.CurrentLoadout!.Count);
        Assert.Empty(p.Powerups);
        // Three predefined first crates and a normal index of 1: the counter starts at 1 and counts the crates it times.
        Assert.Equal((60, 3600, 300), (p.Crates[0].SecToOpen, p.Crates[1].SecToOpen, p.Crates[2].SecToOpen));
        // The counter ends at 3 after the three crates whose opening times are checked above.
        Assert.Equal(3, p.CrateCycleIndexes.Counter);
        // The sequence's last entry, then no early random challenge is left to pick: one challenge, not three.
        var challenge = Assert.Single(p.Challenges);
        Assert.Equal((8, Enumerations.ChallengeStatus.Active, 1), (challenge.ID, challenge.Status, challenge.UnlocksAtRank));
        // With the last entry handed out the sequence is used up, which the index shows as -1.
        Assert.Equal(-1, p.ChallengeIndex);
        var keys = bed.Keys.ToList();
        // The last three requests in order: the item save, the mission report, and then the quit
        // flag, which is reset only after the mission has been reported.
        Assert.Equal(["UPDATE_PLAYER_ITEMS", "MISSION_FINISHED", "SET_QUIT_FLAG"], keys[^3..]);
        // DATA is itself JSON text inside the payload, so it needs a second parse.
        var report = JObject.Parse((string)bed.Sent("MISSION_FINISHED")[0]["DATA"]!);
        Assert.Equal(("Singleplayer", false, "Hard", 7, 12), ((string)report["MissionType"]!, (bool)report["Success"]!, (string)report["MissionDifficulty"]!, (int)report["OriginalID"]!, (int)report["DerivedID"]!));
        Assert.Equal("{}", (string)bed.Sent("SET_QUIT_FLAG")[0]["DATA"]!);
        // The reset has two forms: the server gets an empty object, while the local profile holds
        // a dash.
        Assert.Equal("-", p.QuitMissionInfo);
    }

    [Fact]
    public async Task A_refused_profile_save_ends_the_run_before_the_item_save_and_the_mission_report()
    {
        using var bed = new LoadBed();
        var reply = LoadBed.Authored("old_format_player.json");
        await PlayerDataIntake.SavePlayerData(new BackendService.LogEventResponse(BackendService.GSObject.FromJson(reply.ToString()), false, null, null));
        // The refusal is set only after the intake has run, so the intake's own requests succeed
        // and the failure falls in the initialisation.
        bed.Backend.Replies["UPDATE_PLAYER"] = new(null, true, BackendService.GSObject.FromJson("""{"error":"refused"}"""));

        // The exception is captured instead of asserted in place, so the requests sent before it
        // can be checked as well.
        var failed = await Record.ExceptionAsync(PlayerDataInitialization.InitializePlayerData);

        Assert.IsType<Assets.Scripts.GameSparks.Exceptions.UpdatePlayerException>(failed);
        // The refused save is the last request of the run, so the unfinished mission has not been
        // reported.
        Assert.Equal("UPDATE_PLAYER", bed.Keys.Last());
        Assert.DoesNotContain("UPDATE_PLAYER_ITEMS", bed.Keys);
        Assert.DoesNotContain("MISSION_FINISHED", bed.Keys);
    }
}
