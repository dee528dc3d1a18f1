/*
 * Checks the clan rules that need no loaded menu scene: member order, the heir of a leaving
 * leader, badge names and the location list. The static rules are called directly, while the panel
 * and the country list are added as components to bare game objects, which need the engine that
 * the scene fixture sets up. The constructor sets the local player's ID in shared static data, so
 * the heir test can recognise the leaver by it. Disposing the fixture ends each test.
 */
using Engine;
using Game.Tests.Scene;
using static Enumerations;

namespace Game.Tests.Clan;

/// <summary>The clan preview's member order, who takes over from a leaving leader, the badge names and the location list.</summary>
public sealed class ClanMembershipTests : IDisposable
{
    const string Me = "me-id";

    readonly SceneFixture fixture = new();

    public ClanMembershipTests() => Data.Player.PlayerID = Me;

    public void Dispose() => fixture.Dispose();

    static Custom_GS_Data.Member M(string id, ClanRole role, int reputation = 0) => new() { ID = id, Name = id, Role = role, Reputation = reputation };

    [Fact]
    public void Members_go_leader_to_applicants_by_reputation_and_then_by_id_without_those_of_no_role()
    {
        var preview = new GameObject("ClanPreview").AddComponent<ClanPreviewPanel>();
        preview.Team = new()
        {
            Members =
            [
                M("pending", ClanRole.Pending, 900), M("member-b", ClanRole.Member, 50), M("gone", ClanRole.None, 999), M("elder", ClanRole.Elder, 10),
                M("member-a", ClanRole.Member, 50), M("co-low", ClanRole.Coleader, 5), M("leader", ClanRole.Leader, 1), M("co-high", ClanRole.Coleader, 80),
            ],
        };

        // Role outranks reputation, so the applicant with 900 still comes last, and the two
        // members tied at 50 are split by ID.
        Assert.Equal(["leader", "co-high", "co-low", "elder", "member-a", "member-b", "pending"], preview.SortMembers().Select(m => m.ID));
    }

    public static TheoryData<ClanRole[], string?> Heirs => new()
    {
        // The first co-leader of the list wins over a richer one; elders and members come only when there is none.
        { [ClanRole.Leader, ClanRole.Member, ClanRole.Coleader, ClanRole.Coleader], "2" },
        { [ClanRole.Leader, ClanRole.Member, ClanRole.Elder], "2" },
        { [ClanRole.Leader, ClanRole.Pending, ClanRole.Member], "2" },
        { [ClanRole.Leader, ClanRole.Pending, ClanRole.None], null },
    };

    [Theory]
    [MemberData(nameof(Heirs))]
    public void A_leaving_leader_hands_over_to_the_first_co_leader_else_elder_else_member(ClanRole[] roles, string? heir)
    {
        // The leaver gets the local player's ID and the others their list index, so the expected
        // heir "2" means the third role. Reputation falls by one per place: in the first row the
        // member at 1 has 99, yet the co-leader at 2 with 98 inherits.
        var members = roles.Select((role, i) => M(i == 0 ? Me : i.ToString(System.Globalization.CultureInfo.InvariantCulture), role, 100 - i)).ToList();

        Assert.Equal(heir, ClanPreviewPanel.Successor(members)?.ID);
    }

    [Theory]
    [InlineData(0, "Badge_001")]
    [InlineData(9, "Badge_010")]
    [InlineData(34, "Badge_035")]
    [InlineData(99, "Badge_")]
    public void Badge_tiles_are_named_by_their_three_digit_number(int index, string name) => Assert.Equal(name, BadgeButton.BadgeName(index));

    [Fact]
    public void Every_badge_has_its_picture_in_the_ui_bundle()
    {
        var manifest = File.ReadAllText(Path.Combine(RepositoryPaths.Content, "bundles", "ui", "manifest.json"));
        // The quotes in the search make the whole name match, not just a part of a longer one.
        var missing = Enumerable.Range(0, ClanBadgePanel.BadgeCount).Select(BadgeButton.BadgeName).Where(n => !manifest.Contains($"\"{n}\"", StringComparison.Ordinal));

        Assert.Empty(missing);
    }

    [Fact]
    public void The_location_list_starts_with_the_international_entry_and_sorts_the_rest()
    {
        var list = new GameObject("ClanCountryList").AddComponent<ClanCountryList>().GetCountryList();

        Assert.Equal(LocalizationController.GetSingleText("Clan_Location_International"), list[0]);
        Assert.Equal(list.Skip(1).Order(StringComparer.CurrentCulture), list.Skip(1));
        // Guards the sort check above, which an empty or one-entry rest would pass.
        Assert.True(list.Count > 20);
    }
}
