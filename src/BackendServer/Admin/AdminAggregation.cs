/*
 * Runs a list of stages over records in memory, each stage working on what the one before left. A
 * "$match" filters through DocumentQuery, and a "$group" folds the remaining records into a single
 * one. The caller's records are only read, and the result holds copies.
 */
using System.Text.Json.Nodes;

namespace BackendServer.Admin;

/// <summary>Aggregation pipelines of "$match" stages and a "$group" of "$max" members: what the tools number versions and ids with.</summary>
public static class AdminAggregation
{
    public static JsonArray Run(IEnumerable<JsonObject> records, JsonArray stages)
    {
        var current = records.ToList();
        foreach (var stage in stages)
        {
            // A stage must have exactly one member, so {"$match":{},"$group":{}} is refused rather
            // than run in some order.
            if (stage is JsonObject { Count: 1 } one && one["$match"] is JsonObject match)
                current = current.Where(d => DocumentQuery.Matches(d, match)).ToList();
            else if (stage is JsonObject { Count: 1 } other && other["$group"] is JsonObject group)
                current = current.Count == 0 ? [] : [Group(current, group)];
            else
                throw new AdminRequestException("Only \"$match\" and \"$group\" stages are supported.");
        }
        return new JsonArray(current.Select(d => (JsonNode)d.DeepClone()).ToArray());
    }

    // Records without the number give no maximum, so the member stays out rather than holding null.
    static JsonObject Group(List<JsonObject> records, JsonObject group)
    {
        var result = new JsonObject();
        foreach (var (name, rule) in group)
        {
            if (name == "_id")
            {
                result[name] = rule?.DeepClone();
                continue;
            }
            if (rule is not JsonObject { Count: 1 } max || max["$max"] is not JsonValue field || !field.TryGetValue(out string? path) || !path.StartsWith('$'))
                throw new AdminRequestException($"The group member \"{name}\" is not a \"$max\" of a member.");
            // The leading "$" is cut off, so "$version" reads "version". Only JSON numbers
            // compete: of 3, "7" and 5 the result is 5, as the text is skipped.
            if (records.Select(d => d[path[1..]]).Where(v => v is JsonValue n && n.GetValueKind() == System.Text.Json.JsonValueKind.Number)
                    .MaxBy(v => DocumentQuery.Number(v!)) is { } largest)
                result[name] = largest.DeepClone();
        }
        return result;
    }
}
