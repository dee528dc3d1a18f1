using System.Text.Json.Nodes;

namespace BackendServer.Admin;

/// <summary>
/// The query language of the admin collections: member equality, "$or" and "$and" in a query; an ascending or
/// descending member list in a sort; "$set" or a whole replacement in an update.
/// </summary>
public static class DocumentQuery
{
    public static bool Matches(JsonObject document, JsonObject? query)
    {
        if (query is null)
            return true;
        foreach (var (member, expected) in query)
        {
            var holds = member switch
            {
                "$or" => Clauses(expected).Any(c => Matches(document, c)),
                "$and" => Clauses(expected).All(c => Matches(document, c)),
                _ when member.StartsWith('$') => throw new AdminRequestException($"The query operator \"{member}\" is not supported."),
                _ => Compare(document[member], expected) == 0,
            };
            if (!holds)
                return false;
        }
        return true;
    }

    public static IEnumerable<JsonObject> Sorted(IEnumerable<JsonObject> documents, JsonObject? sort)
    {
        if (sort is null || sort.Count == 0)
            return documents;
        IOrderedEnumerable<JsonObject>? ordered = null;
        foreach (var (member, direction) in sort)
        {
            var descending = direction is JsonValue value && value.TryGetValue(out int order) ? order < 0 : throw new AdminRequestException($"The sort of \"{member}\" is not 1 or -1.");
            var comparer = Comparer<JsonNode?>.Create(Compare);
            ordered = ordered is null
                ? descending ? documents.OrderByDescending(d => d[member], comparer) : documents.OrderBy(d => d[member], comparer)
                : descending ? ordered.ThenByDescending(d => d[member], comparer) : ordered.ThenBy(d => d[member], comparer);
        }
        return ordered!;
    }

    /// <summary>The document an update makes of a matched one: "$set" changes the named members, anything else replaces the content.</summary>
    public static JsonObject Updated(JsonObject document, JsonObject update)
    {
        if (update.Any(m => m.Key.StartsWith('$')))
        {
            if (update.Count != 1 || update["$set"] is not JsonObject set)
                throw new AdminRequestException("Only \"$set\" updates are supported.");
            var changed = (JsonObject)document.DeepClone();
            foreach (var (member, value) in set)
                changed[member] = value?.DeepClone();
            return changed;
        }
        return (JsonObject)update.DeepClone();
    }

    /// <summary>Numbers by value, texts by ordinal order, booleans false first; a missing member or null before everything.</summary>
    public static int Compare(JsonNode? left, JsonNode? right)
    {
        var (leftRank, rightRank) = (Rank(left), Rank(right));
        if (leftRank != rightRank)
            return leftRank.CompareTo(rightRank);
        return (left, right) switch
        {
            (JsonValue a, JsonValue b) when leftRank == 1 => Number(a).CompareTo(Number(b)),
            (JsonValue a, JsonValue b) when leftRank == 2 => string.CompareOrdinal(a.GetValue<string>(), b.GetValue<string>()),
            (JsonValue a, JsonValue b) when leftRank == 3 => a.GetValue<bool>().CompareTo(b.GetValue<bool>()),
            (null, null) => 0,
            _ => JsonNode.DeepEquals(left, right) ? 0 : string.CompareOrdinal(left!.ToJsonString(), right!.ToJsonString()),
        };
    }

    /// <summary>A number member's value, whether it was read from text or set by the server.</summary>
    public static double Number(JsonNode value) => double.Parse(value.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);

    static int Rank(JsonNode? node) => node switch
    {
        null => 0,
        JsonValue v when v.GetValueKind() == System.Text.Json.JsonValueKind.Number => 1,
        JsonValue v when v.GetValueKind() == System.Text.Json.JsonValueKind.String => 2,
        JsonValue v when v.GetValueKind() is System.Text.Json.JsonValueKind.True or System.Text.Json.JsonValueKind.False => 3,
        _ => 4,
    };

    static IEnumerable<JsonObject> Clauses(JsonNode? clauses) => clauses is JsonArray list && list.All(c => c is JsonObject)
        ? list.Cast<JsonObject>()
        : throw new AdminRequestException("\"$or\" and \"$and\" take a list of queries.");
}
