/*
 * Keeps graphics benchmark results, one document per caller and device model, and looks them up
 * again. HandleAsync checks the model first, then "CHECK_FOR_BENCHMARK" picks the path: a lookup
 * goes through FindAsync to the caller's stored document or to Known, while a save checks its
 * numbers and overwrites the document. Bad input ends in an exception before anything is written.
 */
using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// The event "ANDROID_BENCHMARK": with CHECK_FOR_BENCHMARK 0 it keeps the caller's result for the device model; with
/// 1 it answers whether there is a result for that model ("FoundData", and "benchmarkData" when found): the caller's
/// own, else the authored one of a known device model.
/// </summary>
public sealed class AndroidBenchmarkEventHandler : IRpcHandler
{
    public const string Collection = "benchmark";
    public const string KnownDevices = "config/benchmark_devices.json";
    const int MaxModelLength = 128;
    const int LowestProfile = 1;
    const int HighestProfile = 3;

    public string Id => "EVENT_ANDROID_BENCHMARK";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var model = Model(payload);
        var check = Integer(payload, "CHECK_FOR_BENCHMARK");
        // The lookup returns before the profile and frame rate are read, so a request with 1 may
        // omit both.
        if (check == 1)
            return await FindAsync(context, model);
        if (check != 0)
            throw ApiException.Invalid("\"CHECK_FOR_BENCHMARK\" must be 0 or 1.");
        var profile = Integer(payload, "GRAPHIC_PROFILE");
        if (profile is < LowestProfile or > HighestProfile)
            throw ApiException.Invalid("\"GRAPHIC_PROFILE\" must be 1, 2 or 3.");
        var averageFps = Integer(payload, "AVERAGE_FPS");
        if (averageFps < 0)
            throw ApiException.Invalid("\"AVERAGE_FPS\" must not be negative.");
        // Built from the checked values alone, so other payload fields are never stored.
        var result = new JsonObject { ["deviceModel"] = model, ["averageFps"] = averageFps, ["graphicProfile"] = profile };
        await context.WriteOwnAsync(Collection, model, result.ToJsonString());
        return new JsonObject { ["benchmarkData"] = result };
    }

    static async Task<JsonObject> FindAsync(RpcContext context, string model)
    {
        var stored = await context.ReadOwnAsync(Collection, model);
        // The authored table is consulted only when nothing is stored; a stored text that is not a
        // JSON object counts as not found.
        var result = stored is not null ? JsonNode.Parse(stored.Value) as JsonObject : Known(context, model);
        return result is null
            ? new JsonObject { ["FoundData"] = false }
            : new JsonObject { ["FoundData"] = true, ["benchmarkData"] = result };
    }

    // A server without the authored table knows no device.
    static JsonObject? Known(RpcContext context, string model)
    {
        if (context.Content.GetText(KnownDevices) is not { } text || JsonNode.Parse(text)?["Devices"]?[model] is not JsonObject known)
            return null;
        // The parsed node already has a parent and could not be attached to the reply, hence the
        // clone.
        var result = (JsonObject)known.DeepClone();
        result["deviceModel"] = model;
        return result;
    }

    static string Model(JsonObject payload) =>
        payload["DEVICE_MODEL"] is JsonValue value && value.TryGetValue(out string? model) && model.Length is > 0 and <= MaxModelLength
            ? model
            : throw ApiException.Invalid($"\"DEVICE_MODEL\" must be a text of 1 to {MaxModelLength} characters.");

    /// <summary>
    /// A missing key, the text "1" and the fraction 1.5 are all refused.
    /// </summary>
    static int Integer(JsonObject payload, string key) =>
        payload[key] is JsonValue value && value.TryGetValue(out int number)
            ? number
            : throw ApiException.Invalid($"\"{key}\" must be an integer.");
}
