using System.Text.Json.Nodes;
using BackendServer.Content;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "GET_UPDATE_NEWS": the current update news' "date" and the "hash" of its bundle, which the game then fetches from
/// the anonymous port's "UPDATE_NEWS_BUNDLE"; an empty reply when there is no news.
/// </summary>
public sealed class GetUpdateNewsEventHandler : IRpcHandler
{
    public string Id => "EVENT_GET_UPDATE_NEWS";

    public Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload) =>
        Task.FromResult(UpdateNewsBundle.From(context.Content) is { } news
            ? new JsonObject { ["date"] = news.Date, ["hash"] = news.Hash }
            : new JsonObject());
}
