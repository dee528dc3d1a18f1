using System.Globalization;
using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// What the server derives from a profile and the authored configuration, so values the game repairs at load are
/// checked, not trusted: the health of a level, the region reached, the cards switched off, and which attachments a
/// weapon takes from which level.
/// </summary>
public sealed class ProfileRules
{
    public const string MetaDataDocument = "config/meta_data.json";
    public const string AttachmentDocument = "config/parameters/AttachmentParameters.json";

    readonly JsonObject meta;
    readonly JsonArray attachments;

    ProfileRules(JsonObject meta, JsonArray attachments) => (this.meta, this.attachments) = (meta, attachments);

    public static ProfileRules Load(RpcContext context) => new(
        ServedDocuments.Require(context, MetaDataDocument, "profile rules"),
        ServedDocuments.FindList(context, AttachmentDocument) ?? []);

    /// <summary>The base health raised by each level's percentage below <paramref name="level"/>, rounded half to even; none when a level is missing.</summary>
    public long? HealthAt(long level)
    {
        if (meta["Upgrades"] is not JsonObject upgrades || upgrades.Integer("HP_Base") is not { } hp)
            return null;
        var steps = (upgrades["CharacterLevel"] as JsonArray ?? []).OfType<JsonObject>().ToList();
        for (var l = 1; l < level; l++)
        {
            if (steps.FirstOrDefault(s => s.Integer("CharacterLevel") == l)?.Integer("HPIncrease") is not { } increase)
                return null;
            hp += (long)MathF.Round(increase * (float)hp * 0.01f, MidpointRounding.ToEven);
        }
        return hp;
    }

    /// <summary>Whether a player of <paramref name="level"/> may step from his region into the next, <paramref name="region"/>: the step an item level-up takes by level alone.</summary>
    public bool LevelOpens(long region, long level) =>
        (meta["UnlockedScenesPerRegion"]?["Regions"] as JsonArray ?? []).OfType<JsonObject>()
            .FirstOrDefault(r => r.Text("RegionID") == "R" + region.ToString(CultureInfo.InvariantCulture))?.Integer("PlayerLevel") is { } needed
        && level >= needed;

    /// <summary>The number of the last region whose rating and level the profile has reached; 0 for none.</summary>
    public int RegionReached(long elo, long level)
    {
        var reached = 0;
        foreach (var region in (meta["UnlockedScenesPerRegion"]?["Regions"] as JsonArray ?? []).OfType<JsonObject>())
        {
            if ((region.Integer("PlayerElo") ?? long.MaxValue) <= elo && (region.Integer("PlayerLevel") ?? long.MaxValue) <= level
                && region.Text("RegionID") is { Length: > 1 } id && int.TryParse(id.AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
                reached = number;
        }
        return reached;
    }

    /// <summary>
    /// Whether a crime-map region ("R" and its number) is open to a player: no further than the region his profile
    /// has reached, and the region's level reached. A region the configuration does not hold is closed.
    /// </summary>
    public bool RegionOpen(string regionId, long playerRegion, long level) =>
        regionId.Length > 1 && int.TryParse(regionId.AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && number <= Math.Max(playerRegion, 1)
        && (meta["UnlockedScenesPerRegion"]?["Regions"] as JsonArray ?? []).OfType<JsonObject>()
            .Any(region => region.Text("RegionID") == regionId && (region.Integer("PlayerLevel") ?? long.MaxValue) <= level);

    /// <summary>Whether the card document holds the card and has it switched on.</summary>
    public bool IsAvailable(string cardName) =>
        (meta["AllCards"]?["Cards"] as JsonArray ?? []).OfType<JsonObject>().Any(c => c.Text("Name") == cardName && c["Available"] is JsonValue v && v.TryGetValue(out bool on) && on);

    /// <summary>Whether the attachment fits <paramref name="weapon"/> from <paramref name="level"/> or below.</summary>
    public bool AttachmentFits(string attachment, string weapon, long level) =>
        attachments.OfType<JsonObject>().Where(a => a.Text("Name") == attachment)
            .Any(a => (a["A"] as JsonArray ?? []).OfType<JsonObject>().Any(fit => fit.Text("B") == weapon && (fit.Integer("C") ?? long.MaxValue) <= level));
}
