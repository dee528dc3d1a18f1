using System.Globalization;
using System.Text.Json.Nodes;
using BackendServer.Content;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "GET_UPDATE_NEWS": the current update news' "date" and the "hash" of its bundle, which the game then fetches from
/// the anonymous port's "UPDATE_NEWS_BUNDLE". An account made after the news was written has nothing new to learn
/// from it, and gets an empty reply, as does everyone when there is no news.
/// </summary>
public sealed class GetUpdateNewsEventHandler : IRpcHandler
{
    public string Id => "EVENT_GET_UPDATE_NEWS";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        if (UpdateNewsBundle.From(context.Content) is not { } news
            || !DateTimeOffset.TryParse(news.Date, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var written)
            || await context.Store.GetAccountAsync(context.UserId, context.Cancel) is not { } account || account.CreatedAt >= written)
            return [];
        return new JsonObject { ["date"] = news.Date, ["hash"] = news.Hash };
    }
}
