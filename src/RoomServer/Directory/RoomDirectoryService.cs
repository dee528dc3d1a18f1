using System.Net;
using System.Text.Json;

namespace RoomServer.Directory;

/// <summary>
/// The room service's rooms and counters over HTTP, for a backend running as another program: "GET /rooms" gives
/// the listings matchmaking reads, "GET /statistics" the packet counters. Read-only, and bound to the room
/// service's own (by default loopback) address.
/// </summary>
public sealed class RoomDirectoryService : IDisposable
{
    readonly HttpListener listener = new();
    readonly RoomServerHost host;
    readonly Task serving;

    RoomDirectoryService(RoomServerHost host, string prefix)
    {
        this.host = host;
        listener.Prefixes.Add(prefix);
        listener.Start();
        serving = Task.Run(Serve);
    }

    public Uri Url => new(listener.Prefixes.First());

    /// <summary>
    /// Serves the directory of <paramref name="host"/> at its address on <paramref name="port"/>; throws
    /// <see cref="InvalidOperationException"/> when the port cannot be had.
    /// </summary>
    public static RoomDirectoryService Start(RoomServerHost host, int port)
    {
        var prefix = $"http://{(host.Address.Contains(':') ? $"[{host.Address}]" : host.Address)}:{port}/";
        try
        {
            return new RoomDirectoryService(host, prefix);
        }
        catch (HttpListenerException e)
        {
            throw new InvalidOperationException($"Room directory could not listen on {prefix} ({e.Message}).", e);
        }
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            await Answer(context);
        }
    }

    async Task Answer(HttpListenerContext context)
    {
        using var response = context.Response;
        object? body = context.Request.HttpMethod != "GET" ? null : context.Request.Url?.AbsolutePath switch
        {
            "/rooms" => await host.ListRoomsAsync(),
            "/statistics" => StatisticsRecord.Of(host.Statistics),
            _ => null,
        };
        if (body is null)
        {
            response.StatusCode = 404;
            return;
        }
        response.ContentType = "application/json";
        await JsonSerializer.SerializeAsync(response.OutputStream, body, body.GetType());
    }

    public void Dispose()
    {
        listener.Close();
        serving.Wait(TimeSpan.FromSeconds(2));
    }
}
