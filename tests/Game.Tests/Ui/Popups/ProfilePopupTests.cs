/*
 * Opens profiles in a LeaderboardBed whose backend answers by request key, and checks the shown
 * texts, the requests sent and the changes to Data.Player. A test scripts its replies first, then
 * calls OpenFromRow, which opens the leaderboard, clicks the first row and runs enough frames for
 * the content to appear. Further runs cover the later character request and the popups that
 * buttons open. Replies must be in place before the action that asks for them.
 */
using System.Text.Json.Nodes;
using Engine;
using Engine.UI;

namespace Game.Tests.Leaderboard;

/// <summary>Another player's profile opened from a leaderboard row, over scripted profile, clan and place replies.</summary>
public sealed class ProfilePopupTests : IDisposable
{
    readonly LeaderboardBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Builds a new tree on each call, because a JsonNode can have only one parent and a test may
    /// edit its copy. The loadout names the same items that the Items array holds, so the previews
    /// can find them.
    /// </summary>
    static JsonObject Rival() => new()
    {
        ["player_Data"] = new JsonObject
        {
            ["PlayerID"] = "rita", ["DisplayName"] = "MaskedRita", ["Level"] = 29, ["Region"] = 6, ["MissionsPlayed"] = 8, ["MissionsWon"] = 3,
            ["Items"] = new JsonArray(
                new JsonObject { ["Name"] = "Falcon", ["Type"] = (int)Enumerations.ItemType.Primary, ["Level"] = 4 },
                new JsonObject { ["Name"] = "Clown", ["Type"] = (int)Enumerations.ItemType.Mask, ["Level"] = 1 }),
            ["CurrentLoadout"] = new JsonArray(new JsonObject { ["PrimaryWeapon"] = "Falcon", ["Mask"] = "Clown" }),
            ["LoadoutIndex"] = 0,
        },
    };

    /// <summary>
    /// Leaves the profile open with its content loaded, but before the delayed character request is
    /// sent. Without a place, no reply for the player's score is scripted.
    /// </summary>
    void OpenFromRow(JsonObject? place = null)
    {
        // A single entry makes row 0 the rival, whose ID the click passes on to the profile
        // requests.
        bed.Reply("LEADERBOARD_LOAD_DATA", new JsonObject { ["result"] = new JsonObject { ["TopPlayers"] = new JsonArray(LeaderboardBed.Entry("rita", "MaskedRita", 5, 244100)) } });
        bed.Open();
        if (place is not null)
            bed.Reply("LEADERBOARD_GET_PLAYER_SCORE", place);
        bed.Panel.TopPlayersList[0].GetComponent<Button>()!.onClick.Invoke();
        LeaderboardBed.Run(40);
    }

    static string Shown(Text? text) => text!.text;

    [Fact]
    public void A_rivals_profile_shows_his_statistics_loadout_clan_and_place_and_no_friend_buttons()
    {
        bed.Reply("LOAD_OTHER_PLAYER", Rival());
        bed.Reply("FRIENDS_CHECK_CLAN_DATA", new JsonObject
        {
            ["hasClan"] = true,
            ["customClan"] = new JsonObject { ["ID"] = "c9", ["Name"] = "Night Shift", ["Badge"] = "Skull", ["Members"] = new JsonArray(new JsonObject { ["ID"] = "rita", ["Role"] = 2 }) },
        });

        OpenFromRow(new JsonObject { ["result"] = LeaderboardBed.Entry("rita", "MaskedRita", 5, 244100) });

        var profile = bed.Profile;
        // Three wins in eight missions give 3 / 8 = 37.50 %.
        Assert.Equal(("MaskedRita", "37.50 %", "8", "3"), (Shown(profile.PlayerName), Shown(profile.WinLoseRatio), Shown(profile.MissionsPlayed), Shown(profile.MissionsWon)));
        Assert.Equal(("5", "244,100", "Leaderboard_Small_2"), (Shown(profile.LeaderboardPosition), Shown(profile.LeaderboardEarnedCash), profile.LeaderboardLoader!.ImageNameNew));
        // The role comes from the Members entry with the rival's ID: role 2 is shown as "Elder".
        Assert.Equal(("Night Shift", "Elder", "c9"), (Shown(profile.ClanButton!.ClanName), Shown(profile.ClanButton.Role), profile.ClanButton.TeamId));
        Assert.Equal(("Falcon", "Clown"), (Shown(profile.PrimaryPreview!.CardName), Shown(profile.MaskPreview!.CardName)));
        // The inner "or" means both buttons must be inactive; the next check needs both masks
        // enabled.
        Assert.False(profile.AddFriend!.activeSelf || profile.RemoveFriend!.activeSelf);
        Assert.True(profile.KickMask!.enabled && profile.ChangeRoleMask!.enabled);
        Assert.Contains(bed.Backend.Sent, s => s.Key == "FRIENDS_CHECK_CLAN_DATA" && s.Payload.Contains("rita", StringComparison.Ordinal));

        profile.ClanButton.GetComponent<Button>()!.onClick.Invoke();
        LeaderboardBed.Run(10);

        // The click both remembers the clan's ID in the static field and asks the backend for that
        // clan.
        Assert.Equal("c9", EquipItem.FoundClanTeamID);
        Assert.Contains(bed.Backend.Sent, s => s.Key == "GET_CLAN" && s.Payload.Contains("c9", StringComparison.Ordinal));
    }

    [Fact]
    public void The_character_is_asked_for_a_second_after_the_content_and_stands_in_the_profile_slot()
    {
        bed.Reply("LOAD_OTHER_PLAYER", Rival());
        bed.Reply("FRIENDS_CHECK_CLAN_DATA", new JsonObject { ["hasClan"] = false });

        OpenFromRow();
        // The 40 steps of OpenFromRow show the content but are too few for the delay; 60 more
        // carry it past the request.
        Assert.DoesNotContain(bed.Backend.Sent, s => s.Key == "GET_MP_LOADOUTS");
        LeaderboardBed.Run(60);

        Assert.Contains(bed.Backend.Sent, s => s.Key == "GET_MP_LOADOUTS" && s.Payload.Contains("rita", StringComparison.Ordinal));
        // The player's own character cannot be found while the rival fills the slot. Closing the
        // profile has to bring it back together with the leaderboard panel.
        Assert.False(GameObject.Find("Player3d").Exists());
        bed.Profile.OnCloseProfileView();
        LeaderboardBed.Run(40);
        Assert.True(GameObject.Find("Player3d").Exists());
        Assert.True(bed.Panel.IsActive);
    }

    [Fact]
    public void A_failed_profile_load_shows_its_retry_which_loads_the_profile_again()
    {
        // The null result with an error object makes this request fail.
        bed.Reply("LOAD_OTHER_PLAYER", null, new JsonObject { ["error"] = "timeout" });

        OpenFromRow();
        var content = bed.Profile.ContentSwitcher!;
        Assert.Equal(1f, content.Error!.alpha);
        // The failure belongs to the profile's own content switcher. The global error popup must
        // stay away, whether it does not exist or is merely inactive.
        Assert.False(ErrorPopup.Instance.Exists() && ErrorPopup.Instance!.gameObject.activeInHierarchy);

        // The good reply replaces the failing one before the retry. Two sent requests then mean
        // the first load and exactly one retry.
        bed.Reply("LOAD_OTHER_PLAYER", Rival());
        bed.Reply("FRIENDS_CHECK_CLAN_DATA", new JsonObject { ["hasClan"] = false });
        bed.Profile.RetryClick();
        LeaderboardBed.Run(60);

        Assert.Equal(2, bed.Backend.Sent.Count(s => s.Key == "LOAD_OTHER_PLAYER"));
        Assert.Equal((1f, "MaskedRita"), (content.Elements!.alpha, Shown(bed.Profile.PlayerName)));
    }

    /// <summary>
    /// The clan mate is a co-leader. A leader may kick her and gets the confirmation popup; another
    /// co-leader gets the refusal as a toast.
    /// </summary>
    [Theory]
    [InlineData(Enumerations.ClanRole.Leader, null)]
    [InlineData(Enumerations.ClanRole.Coleader, "Coleader_Kick_Coleader")]
    public void The_kick_button_of_a_clan_mates_profile_follows_the_clans_rules(Enumerations.ClanRole myRole, string? refusal)
    {
        Data.Player.PlayerID = "me";
        // The shared clan ID "c9" is what makes the two players clan mates, and the role on Me
        // decides what the kick button does.
        Data.Player.Clan = new Custom_GS_Data.ClanParameters { ID = "c9", Me = new Custom_GS_Data.Member { ID = "me", Role = myRole } };
        bed.Reply("LOAD_OTHER_PLAYER", Rival());
        bed.Reply("FRIENDS_CHECK_CLAN_DATA", new JsonObject
        {
            ["hasClan"] = true,
            ["customClan"] = new JsonObject { ["ID"] = "c9", ["Name"] = "Night Shift", ["Badge"] = "Skull", ["Members"] = new JsonArray(new JsonObject { ["ID"] = "rita", ["Role"] = (int)Enumerations.ClanRole.Coleader }) },
        });
        OpenFromRow();

        bed.Profile.OnKick();
        LeaderboardBed.Run(20);

        if (refusal is null)
            Assert.Equal("KickMember", PopupController.Instance!.ActivePopup!.name);
        else
            Assert.Equal(LocalizationController.GetSingleText(refusal), Assert.Single(bed.Toasts));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(6, true)]
    public void Adding_a_friend_below_the_friends_region_is_refused_and_above_it_the_request_is_pending(int region, bool sent)
    {
        var rival = Rival();
        // The region is changed before the tree is scripted, so the profile loads with it.
        rival["player_Data"]!["Region"] = region;
        bed.Reply("LOAD_OTHER_PLAYER", rival);
        bed.Reply("FRIENDS_CHECK_CLAN_DATA", new JsonObject { ["hasClan"] = false });
        OpenFromRow();
        // Emptied after the profile has opened, so an entry for the rival can only come from
        // OnAddFriend.
        Data.Player.Friends = [];

        bed.Profile.OnAddFriend();

        Assert.Equal(sent, bed.Backend.Sent.Any(s => s.Key == "FRIEND_REQUEST_SEND"));
        // The friend is added locally as pending as soon as the request goes out; a refused
        // request leaves the list empty.
        Assert.Equal(sent ? [Enumerations.FriendStatus.Pending2] : [], Data.Player.Friends.Where(f => f.ID == "rita").Select(f => f.Status));
        Assert.Equal(!sent, bed.Toasts.Any(t => t.StartsWith("Friend requests open at region", StringComparison.Ordinal)));
    }

    [Fact]
    public void Removing_a_friend_sends_his_id_and_drops_him_from_the_list()
    {
        bed.Reply("LOAD_OTHER_PLAYER", Rival());
        bed.Reply("FRIENDS_CHECK_CLAN_DATA", new JsonObject { ["hasClan"] = false });
        OpenFromRow();
        // The second friend shows that removal goes by ID and leaves others alone.
        Data.Player.Friends = [new Custom_GS_Data.Friend { ID = "rita" }, new Custom_GS_Data.Friend { ID = "bob" }];

        bed.Profile.OnRemoveFriend();

        Assert.Contains(bed.Backend.Sent, s => s.Key == "FRIEND_REMOVE" && s.Payload.Contains("rita", StringComparison.Ordinal));
        Assert.Equal(["bob"], Data.Player.Friends.Select(f => f.ID));
    }

    [Fact]
    public void The_own_profile_asks_for_the_own_clan_and_shows_the_stand_character_without_a_loadout_request()
    {
        var own = Rival();
        own["player_Data"]!["PlayerID"] = "me";
        bed.Reply("LOAD_OTHER_PLAYER", own);
        bed.Open();
        // The leaderboard only serves to set up the menu here. It is closed and given time to fade
        // before the profile is opened directly.
        ViewControl.HidePopUp();
        LeaderboardBed.Run(40);

        // Clearing the remembered profile ID makes the popup load the player's own profile instead
        // of another player's.
        ViewControl.Control!.ResetProfileID();
        ViewControl.Control.ShowProfilePopup();
        // As many steps as the rival's test needs in all for its character request, so the missing
        // GET_MP_LOADOUTS below is not just a matter of waiting too briefly.
        LeaderboardBed.Run(100);

        Assert.Contains(bed.Backend.Sent, s => s.Key == "CLAN_GET_AND_SET" && s.Payload.Contains("me", StringComparison.Ordinal));
        // The quotes match the whole ID; a bare "me" would also be found inside a word such as
        // "name".
        Assert.Contains(bed.Backend.Sent, s => s.Key == "LOAD_OTHER_PLAYER" && s.Payload.Contains("\"me\"", StringComparison.Ordinal));
        Assert.DoesNotContain(bed.Backend.Sent, s => s.Key == "GET_MP_LOADOUTS");
        Assert.True(GameObject.Find("Player3d").Exists());
        Assert.False(bed.Profile.AddFriend!.activeSelf || bed.Profile.RemoveFriend!.activeSelf);
        Assert.Equal(0f, bed.Profile.Loader3DChacter!.alpha);
    }
}
