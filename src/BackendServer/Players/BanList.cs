using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using BackendServer.Content;
using BackendServer.Json;

namespace BackendServer.Players;

/// <summary>
/// The banned accounts ("dev/banned_accounts.json": "Bans", each with the account's "Guid", a "Reason" and whether the
/// ban is waived, "Ignore"). A banned account may only take the start-up steps that lead to its ban notice.
/// </summary>
public static class BanList
{
    public const string Document = "dev/banned_accounts.json";

    // What the loading flow asks before it checks the ban; refusing these would hide the notice behind another failure.
    static readonly HashSet<string> BeforeTheCheck = new(StringComparer.Ordinal)
    {
        "EVENT_GET_RUNTIME_DATA", "EVENT_GET_GRAPHIC_SETTINGS", "EVENT_ANDROID_BENCHMARK", "EVENT_CHECK_MAINTENANCE_AND_VERSION",
        "EVENT_LOAD_PLAYER_DATA", "EVENT_SYSTEM_DISPLAY_NAME", "EVENT_BANNED_HISTORY",
    };

    /// <summary>One account's ban: why, and whether it is waived.</summary>
    public sealed record Ban(string Reason, bool Waived);

    // Every game call asks the list, so it is read once per text: the library hands out the same text until the file changes.
    static readonly ConditionalWeakTable<string, IReadOnlyDictionary<string, Ban>> Read = new();

    /// <summary>The account's ban entry, waived or not; none for an account in good standing.</summary>
    public static Ban? Find(ContentLibrary content, ILogger logger, string userId) =>
        content.GetText(Document) is { } text && Read.GetValue(text, t => Parse(t, logger)).TryGetValue(userId, out var ban) ? ban : null;

    static IReadOnlyDictionary<string, Ban> Parse(string text, ILogger logger)
    {
        var byAccount = new Dictionary<string, Ban>(StringComparer.Ordinal);
        if (JsonNode.Parse(text)?["Bans"] is not JsonArray bans)
        {
            logger.LogError("The ban list {Path} has no \"Bans\" list; no account counts as banned.", Document);
            return byAccount;
        }
        foreach (var entry in bans.OfType<JsonObject>())
        {
            if (entry.Text("Guid") is { } account)
                byAccount.TryAdd(account, new Ban(entry.Text("Reason") ?? string.Empty, entry["Ignore"] is JsonValue value && value.TryGetValue(out bool ignore) && ignore));
        }
        return byAccount;
    }

    /// <summary>Whether the event is refused to the account: every event but the start-up ones, while a ban holds.</summary>
    public static bool Refuses(ContentLibrary content, ILogger logger, string userId, string eventId) =>
        eventId.StartsWith("EVENT_", StringComparison.Ordinal) && !BeforeTheCheck.Contains(eventId)
        && Find(content, logger, userId) is { Waived: false };
}
