/*
 * Accepts requests in a background loop that the constructor starts, and runs the handler for each
 * on its own task, until disposal closes the listener.
 */
using System.Net;

namespace TestSupport;

/// <summary>An HTTP server on 127.0.0.1 with a free port, answering every request with the given handler.</summary>
public sealed class LocalHttpServer : IDisposable
{
    readonly HttpListener listener = new();

    public LocalHttpServer(Func<HttpListenerRequest, HttpListenerResponse, Task> handle)
    {
        // HttpListener only accepts prefixes that end in a slash, so callers append paths without
        // a leading one.
        Url = $"http://127.0.0.1:{LoopbackPorts.Free()}/";
        listener.Prefixes.Add(Url);
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (listener.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    context = await listener.GetContextAsync();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
                {
                    // Closing the listener makes the pending wait throw, which is the loop's
                    // normal end.
                    return;
                }
                // Not awaited, so handlers can overlap and must guard state they share.
                _ = Task.Run(async () =>
                {
                    await handle(context.Request, context.Response);
                    context.Response.Close();
                });
            }
        });
    }

    public string Url { get; }


    public void Dispose() => listener.Close();
}
