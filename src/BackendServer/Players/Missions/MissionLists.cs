using System.Globalization;
using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// The mission documents the game plays ("missions/mission_&lt;id&gt;.json") and the authored lists that name them
/// ("config/mission_lists.json": the original, tutorial, test and multiplayer missions, the linear progression by
/// difficulty and the campaign mission).
/// </summary>
public sealed class MissionLists(RpcContext context, JsonObject lists)
{
    public const string Document = "config/mission_lists.json";
    public const int MaxMissionId = 1_000_000;

    public static MissionLists Load(RpcContext context) => new(context, ServedDocuments.Require(context, Document, "mission lists"));

    public JsonObject? Section(string name) => lists[name] as JsonObject;

    public long? Number(string name) => lists.Integer(name);

    public JsonArray? Array(string name) => lists[name] as JsonArray;

    /// <summary>The crime-map region of a mission ("Regions" by id), "R1" where none is authored.</summary>
    public string Region(int id) => (Section("Regions")?[id.ToString(CultureInfo.InvariantCulture)] as JsonValue)?.TryGetValue(out string? region) == true && region is { Length: > 0 } ? region : "R1";

    /// <summary>
    /// The mission as the crime map offers it: the original document, the derived one (the same document, naming its
    /// original by "Original_ID") and its region.
    /// </summary>
    public JsonObject? CrimeMapEntry(int id, string originalKey, string derivedKey, string regionKey)
    {
        if (Mission(id) is not { } original)
            return null;
        var derived = (JsonObject)original.DeepClone();
        derived["Original_ID"] = id;
        return new JsonObject { [originalKey] = original, [derivedKey] = derived, [regionKey] = Region(id) };
    }

    /// <summary>The ids the list names, in order; none for a list that is not authored.</summary>
    public List<int> Ids(JsonArray? list) =>
        [.. (list ?? []).OfType<JsonValue>().Select(v => v.TryGetValue(out int id) ? id : (int?)null).OfType<int>()];

    public List<int> Ids(string name) => Ids(lists[name] as JsonArray);

    /// <summary>The mission document of the id; a listed mission whose document is missing is logged and left out.</summary>
    public JsonObject? Mission(int id)
    {
        var path = "missions/mission_" + id.ToString(CultureInfo.InvariantCulture) + ".json";
        if (context.Content.GetText(path) is { } text && JsonNode.Parse(text) is JsonObject mission)
            return mission;
        context.Logger.LogError("Mission document {Path} is missing or not a JSON object; mission {Id} is left out.", path, id);
        return null;
    }

    public JsonArray Missions(IEnumerable<int> ids) => new([.. ids.Select(Mission).OfType<JsonObject>()]);

    /// <summary>
    /// Whether the player may play the single-player mission: one the crime map, the linear progression, the campaign
    /// or the test list offers, with its document, in a region his profile has opened and his level has reached.
    /// </summary>
    public bool PlayableBy(int id, JsonObject profile, ProfileRules rules)
    {
        var offered = Ids("Original").Concat(Ids("Test"))
            .Concat((Section("LinearProgression") ?? []).Select(list => list.Value as JsonArray).SelectMany(Ids))
            .Append((int?)Section("Campaign")?.Integer("OriginalID") ?? -1);
        return offered.Contains(id) && rules.RegionOpen(Region(id), profile.Integer("Region") ?? 1, profile.Integer("Level") ?? 1) && Mission(id) is not null;
    }

    /// <summary>A mission the lists name, for an event that asks for one by id.</summary>
    public JsonObject RequireListed(string list, int id) =>
        Ids(list).Contains(id) && Mission(id) is { } mission ? mission : throw ApiException.NotFound("No such mission is offered.");
}
