using System.Text.Json.Nodes;
using BackendServer.Players;
using BackendServer.Tests.Support;

namespace BackendServer.Tests.Players;

/// <summary>The server chooses a reward card that names none from the shipped catalogue, for the shipped newcomer's profile.</summary>
public sealed class RewardCardChoiceTests
{
    static readonly JsonObject Meta = JsonNode.Parse(File.ReadAllText(PlayerBed.Authored("config/meta_data.json")))!.AsObject();

    static JsonObject Newcomer(long region, params string[] owned)
    {
        var profile = JsonNode.Parse(File.ReadAllText(PlayerBed.Authored("profiles/new_player.json")))!["response"]!["PlayerData"]!.AsObject();
        profile["Region"] = region;
        foreach (var name in owned)
            profile["Items"]!.AsArray().Add(new JsonObject { ["Type"] = 0, ["Name"] = name, ["Level"] = 1, ["NumberOfCards"] = 0 });
        return profile;
    }

    public static TheoryData<string, long, string[], string[]> Cases => new()
    {
        // Rare primaries unlock at regions 2 (Kestrel, Longshot) and 3 (Anvil).
        { """{"CardType":"Primary","CardRarity":"Rare","Random":"PlayerDoesntHave"}""", 3, ["Kestrel"], ["Longshot", "Anvil"] },
        // An owned card of a higher region comes after those in reach.
        { """{"CardType":"Primary","CardRarity":"Rare","Random":"PlayerHas"}""", 1, ["Anvil"], ["Anvil"] },
        // None in reach of region 1: the lowest region's cards.
        { """{"CardType":"Primary","CardRarity":"Rare","Random":"All"}""", 1, [], ["Kestrel", "Longshot"] },
        { """{"CardType":"Primary","CardRarity":"Legendary","Random":"All"}""", 1, [], ["Marksman"] },
        // The equipped weapon's card, and a common skin of an owned item.
        { """{"CardType":"Primary","CardRarity":"Epic","Random":"All","UseCardFromLoadout":true}""", 1, [], ["Falcon"] },
        { """{"CardType":"WeaponSkin","CardRarity":"None","Random":"All","UseCardFromLoadout":true}""", 1, [], ["Falcon_Original", "Sidekick_Original"] },
        // An owned item's skin the region unlocks (Falcon's rare one at 2); none before its region.
        { """{"CardType":"WeaponSkin","CardRarity":"Rare","Random":"All","UseCardFromLoadout":true}""", 2, [], ["Falcon_Desert"] },
        { """{"CardType":"WeaponSkin","CardRarity":"Epic","Random":"All","UseCardFromLoadout":true}""", 2, [], [] },
        // Drawn loosely too, a skin is only ever one of an owned item, and a kind no random reward draws gives none.
        { """{"CardType":"WeaponSkin","CardRarity":"Epic","Random":"All"}""", 2, [], [] },
        { """{"CardType":"Attachment","CardRarity":"Epic","Random":"All"}""", 9, [], [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_reward_naming_no_card_gets_one_the_game_would_choose(string reward, long region, string[] owned, string[] expected)
    {
        var profile = Newcomer(region, owned);
        var chosen = Enumerable.Range(0, 40).Select(seed => RewardCardChoice.Choose(Meta, profile, JsonNode.Parse(reward)!.AsObject(), new Random(seed))?["Name"]?.GetValue<string>())
            .OfType<string>().ToHashSet();

        Assert.Equal(expected.Order(), chosen.Order());
    }
}
