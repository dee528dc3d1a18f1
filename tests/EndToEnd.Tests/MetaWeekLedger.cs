using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using BackendServer.Players;
using BackendServer.Storage;

namespace EndToEnd.Tests;

/// <summary>
/// What the embedded backend of a window test's data folder holds for the player between runs, and what a run's log
/// tells of the header's balances and of the server's payments and charges.
/// </summary>
static partial class MetaWeekLedger
{
    public static async Task<(long Cash, long Diamonds)> Wallet(string folder, string user)
    {
        await using var store = ClanSeeding.OpenStore(folder);
        var wallet = await store.ReadDocumentAsync(user, Wallets.Collection, Wallets.Key, CancellationToken.None) is { } stored ? JsonNode.Parse(stored.Value) : null;
        return ((long?)wallet?["PlayerCash"] ?? 0, (long?)wallet?["PlayerDiamonds"] ?? 0);
    }

    /// <summary>Adds to the player's stored wallet, as a week of play between the runs would have earned.</summary>
    public static async Task Fund(string folder, string user, long cash, long diamonds)
    {
        await using var store = ClanSeeding.OpenStore(folder);
        await store.UpdateDocumentAsync(user, Wallets.Collection, Wallets.Key, old =>
        {
            var wallet = JsonNode.Parse(old!)!.AsObject();
            wallet["PlayerCash"] = (long)wallet["PlayerCash"]! + cash;
            wallet["PlayerDiamonds"] = (long)wallet["PlayerDiamonds"]! + diamonds;
            return new DocumentChange<bool>(wallet.ToJsonString(), true);
        }, CancellationToken.None);
    }

    /// <summary>The cards the server holds of one item.</summary>
    public static async Task<long> Cards(string folder, string user, string item) =>
        ((await Profile(folder, user))?["Items"]?.AsArray() ?? []).OfType<JsonObject>().Where(i => (string?)i["Name"] == item).Sum(i => (long?)i["NumberOfCards"] ?? 0);

    /// <summary>What the server holds the player's chosen loadout wears in one slot ("Armor", "Mask"...).</summary>
    public static async Task<string?> Worn(string folder, string user, string slot) =>
        await Profile(folder, user) is { } profile ? (string?)profile["CurrentLoadout"]?[(int?)profile["LoadoutIndex"] ?? 0]?[slot] : null;

    static async Task<JsonNode?> Profile(string folder, string user)
    {
        await using var store = ClanSeeding.OpenStore(folder);
        return await store.ReadDocumentAsync(user, PlayerProfiles.Collection, PlayerProfiles.Key, CancellationToken.None) is { } stored ? JsonNode.Parse(stored.Value) : null;
    }

    /// <summary>Moves the server's record of the player's challenge on to <paramref name="step"/>, as missions won before would have.</summary>
    public static async Task ChallengeAt(string folder, string user, int id, int step)
    {
        await using var store = ClanSeeding.OpenStore(folder);
        await store.UpdateDocumentAsync(user, PlayerProfiles.Collection, PlayerProfiles.Key, old =>
        {
            var profile = JsonNode.Parse(old!)!.AsObject();
            profile["Challenges"]!.AsArray().OfType<JsonObject>().Single(c => (int)c["ID"]! == id)["CurrentStep"] = step;
            return new DocumentChange<bool>(profile.ToJsonString(), true);
        }, CancellationToken.None);
    }

    /// <summary>The balances the header showed each time the script's "balances" switch went on, in order.</summary>
    public static List<(long Cash, long Diamonds)> Shown(string output) =>
        [.. HeaderShows().Matches(output).Select(m => (Number(m.Groups[1].Value), Number(m.Groups[2].Value)))];

    /// <summary>The first number the pattern captures in the run's log; a run without it fails, naming what it missed.</summary>
    public static long Logged(string output, Regex pattern, string what) =>
        pattern.Match(output) is { Success: true } match ? Number(match.Groups[1].Value) : throw new Xunit.Sdk.XunitException($"the log tells nothing of {what}");

    static long Number(string digits) => long.Parse(digits, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"Header shows cash (\d+), diamonds (\d+)\.")]
    private static partial Regex HeaderShows();

    [GeneratedRegex("\"InstantCash\":(\\d+)")]
    public static partial Regex HeistCash();

    [GeneratedRegex(@"Debit of (\d+) PlayerDiamonds for ""SpeedUpOpenCrate\(\)""")]
    public static partial Regex SkipPrice();

    [GeneratedRegex(@"opened the crate of slot \d: .*, (\d+) cash\.")]
    public static partial Regex CrateCash();

    [GeneratedRegex(@"levelled \w+ to \d+ for (\d+) cash")]
    public static partial Regex LevelUpPrice();

    /// <summary>The price the server charged for one good, when it sold it.</summary>
    public static Regex Sold(string good) => new($@"bought {Regex.Escape(good)} for (\d+) \w+: True\.");

    /// <summary>The cash the server's answer to a purchase of one good holds.</summary>
    public static Regex Answered(string good) => new($@"GSScriptData:\{{""PlayerCash"":(\d+),""PlayerDiamonds"":\d+,""PurchaseSuccess"":true,""ShortCode"":""{Regex.Escape(good)}""");

    [GeneratedRegex(@"got the offer [\w-]+: .*""OfferCash"":(\d+)")]
    public static partial Regex OfferCash();

    [GeneratedRegex(@"got the offer [\w-]+: .*""OfferDiamonds"":(\d+)")]
    public static partial Regex OfferDiamonds();

    [GeneratedRegex(@"claimed the reward of challenge \d+: \{""Type"":""\w+"",""Cash"":(\d+)")]
    public static partial Regex ChallengeCash();

    [GeneratedRegex(@"claimed the reward of challenge \d+: \{""Type"":""\w+"",""Cash"":\d+,""Diamonds"":(\d+)")]
    public static partial Regex ChallengeDiamonds();
}
