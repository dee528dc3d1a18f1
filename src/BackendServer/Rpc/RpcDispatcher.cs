/*
 * Runs one remote call: finds the handler by id, refuses banned callers, parses the payload and
 * returns the handler's reply as JSON text. Refusals leave as ApiException for the caller to put
 * into its own error format, while unexpected exceptions are logged and replaced by a general
 * Internal error.
 */
using Backend.Contracts;
using System.Text.Json;
using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;

namespace BackendServer.Rpc;

/// <summary>Checks a remote call's id and payload, runs its handler and turns every failure into an error reply.</summary>
public sealed class RpcDispatcher(RpcRegistry registry, RpcServices services)
{
    private const int MaxIdLength = 128;

    /// <summary>The reply's JSON text.</summary>
    public async Task<string> InvokeAsync(SessionClaims caller, string? id, string? payload, CancellationToken cancel)
    {
        // A missing, overlong or unknown id gets the same answer, and the length is tested before
        // the registry is searched.
        if (string.IsNullOrEmpty(id) || id.Length > MaxIdLength || registry.Find(id) is not { } handler)
            throw ApiException.NotFound("RPC function not found");
        if (Players.BanList.Refuses(services.Content, services.Logger, caller.UserId, id))
            throw new ApiException(GrpcCode.PermissionDenied, "The account is banned.");
        var arguments = ParsePayload(payload);
        try
        {
            var reply = await handler.HandleAsync(new RpcContext(caller, services, cancel), arguments);
            return reply.ToJsonString();
        }
        catch (ApiException)
        {
            throw;
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            // Only this call's own cancellation passes through; a timeout inside a handler, with
            // the token not cancelled, is logged and answered as Internal below.
            throw;
        }
        catch (Exception e)
        {
            services.Logger.LogError(e, "Remote call {Id} of user {User} failed.", id, caller.UserId);
            throw new ApiException(GrpcCode.Internal, "Error running the remote call.");
        }
    }

    private static JsonObject ParsePayload(string? payload)
    {
        // An absent payload becomes an empty object, so handlers never receive null.
        if (string.IsNullOrEmpty(payload)) return [];
        try
        {
            return StrictJson.Parse(payload) as JsonObject ?? throw ApiException.Invalid("The payload must be a JSON object.");
        }
        catch (JsonException)
        {
            throw ApiException.Invalid("The payload is not valid JSON.");
        }
    }
}
