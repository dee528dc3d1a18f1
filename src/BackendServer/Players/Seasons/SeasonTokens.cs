using System.Text.Json.Nodes;
using BackendServer.Events;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// The season tokens (the season pass's points) the server credits to its copy of the season record, so the device
/// only shows them: a crate's by its type ("GameSettings"/"Season"/"Tokens"/"Crates"), none while the tutorial runs
/// (level 1 with a tutorial step) or the season in force by the calendar is not active; a challenge's and a tier
/// skip's as given. They go to the record "Current" of "SeasonRewards", as a mission's do.
/// </summary>
public sealed class SeasonTokens(JsonObject meta, JsonObject? season)
{
    public static SeasonTokens Load(RpcContext context) =>
        new(ServedDocuments.Require(context, ProfileRules.MetaDataDocument, "season tokens"),
            ServedDocuments.Require(context, GetRuntimeDataEventHandler.RuntimeDataDocument, "season settings")["Season"] is JsonObject opening
                ? SeasonSchedule.InForce(context, opening)
                : null);

    /// <summary>Whether the season in force is running: no tokens are earned between seasons.</summary>
    public bool Running => season?["CurrentIsActive"] is JsonValue v && v.TryGetValue(out bool running) && running;

    /// <summary>Credits the tokens of a crate of <paramref name="type"/> and answers them; 0 when it gives none.</summary>
    public long GiveForCrate(JsonObject profile, string type)
    {
        var tutorial = (profile.Integer("TutorialIndex") ?? -1) >= 0 && (profile.Integer("Level") ?? 1) == 1;
        var tokens = tutorial || !Running ? 0 : Math.Max(0, (meta["GameSettings"]?["Season"]?["Tokens"]?["Crates"] as JsonObject)?.Integer(type) ?? 0);
        return Give(profile, tokens);
    }

    /// <summary>Credits <paramref name="tokens"/> and answers them; none go to a profile without a running season record.</summary>
    public static long Give(JsonObject profile, long tokens)
    {
        if (Current(profile) is not { } current || tokens <= 0)
            return 0;
        current["Points"] = (current.Integer("Points") ?? 0) + tokens;
        return tokens;
    }

    /// <summary>The points of the running season's record after the grants; 0 without one.</summary>
    public static long Points(JsonObject profile) => Current(profile)?.Integer("Points") ?? 0;

    /// <summary>
    /// The season records the device wrote (<paramref name="written"/>: its rollover, collected tiers and completion),
    /// with each record's points and pass taken from the server's stored record of the same season number; a season the
    /// server holds no record of has none, and no pass. Answers whether the device's figures were replaced.
    /// </summary>
    public static bool KeepServerFigures(JsonNode? stored, JsonObject written)
    {
        var held = new[] { "Current", "Previous" }.Select(slot => stored?[slot] as JsonObject).OfType<JsonObject>().ToList();
        var replaced = false;
        foreach (var slot in new[] { "Current", "Previous" })
        {
            if (written[slot] is not JsonObject record)
                continue;
            var server = held.FirstOrDefault(h => h.Integer("SeasonNo") == record.Integer("SeasonNo"));
            var points = server?.Integer("Points") ?? 0;
            var pass = SeasonPassGrant.Held(server);
            replaced |= record.Integer("Points") != points || SeasonPassGrant.Held(record) != pass;
            // In the form the device wrote it: the game's load reads a pass name.
            record["Points"] = points;
            record["PassType"] = record["PassType"] is JsonValue v && v.TryGetValue(out string? _) ? SeasonPassGrant.Names[(int)Math.Clamp(pass, 0, 2)] : pass;
        }
        return replaced;
    }

    static JsonObject? Current(JsonObject profile) => (profile["SeasonRewards"] as JsonObject)?["Current"] as JsonObject;
}
