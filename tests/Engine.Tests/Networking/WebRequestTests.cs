/*
 * Sends web requests to an HTTP listener inside the test process and checks how their results come
 * back to the thread that calls Runtime.Tick. Answer picks the reply by path, and the tests then
 * alternate a short sleep with a tick until the outcome is there. The sleep gives the network time
 * to work, while the tick is what lets completions reach the caller. A ten-second deadline ends
 * the loop, so a lost completion shows up as a failed assertion and not as a hang.
 */
using System.Net;
using System.Text;

namespace Engine.Tests.Networking;

public class WebRequestTests
{
    static async Task Answer(HttpListenerRequest request, HttpListenerResponse response)
    {
        // The body is read before the path is looked at, since the default reply repeats it.
        var body = await new StreamReader(request.InputStream).ReadToEndAsync();
        switch (request.Url!.AbsolutePath)
        {
            case "/slow":
                // Five seconds outlast the one-second timeout set on the request for this path, so
                // the client gives up first.
                await Task.Delay(5000);
                break;
            case "/missing":
                response.StatusCode = 404;
                await Write(response, "no such page");
                break;
            default:
                response.AddHeader("X-Echo", request.Headers["X-Token"] ?? "");
                await Write(response, $"{request.HttpMethod} {request.ContentType} {body}");
                break;
        }
    }

    static async Task Write(HttpListenerResponse response, string text)
    {
        response.ContentType = "text/plain; charset=utf-8";
        var bytes = Encoding.UTF8.GetBytes(text);
        await response.OutputStream.WriteAsync(bytes);
    }

    [Fact]
    public void AwaitContinuationRunsOnTheTickingThreadInsideTick()
    {
        using var data = new TempDataFolder();
        using var server = new LocalHttpServer(Answer);
        var tickingThread = Environment.CurrentManagedThreadId;
        // True just while Runtime.Tick is on the stack; a callback that copies it records whether
        // it ran from inside the tick.
        var insideTick = false;
        (int Thread, bool InTick, string Text)? seen = null;
        var completedInTick = false;

        var request = WebRequest.Post(server.Url + "echo", "{\"a\":1}");
        request.SetRequestHeader("X-Token", "abc");
        var operation = request.SendWebRequest();
        operation.completed += _ => completedInTick = insideTick;
        // Resume runs at once as far as its await, so its continuation is registered before the
        // first tick.
        Resume();

        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (seen is null && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(5);
            insideTick = true;
            Runtime.Tick(0.02f);
            insideTick = false;
        }

        Assert.Equal((tickingThread, true, "POST application/json {\"a\":1}"), seen);
        Assert.True(completedInTick);
        Assert.Equal((WebRequestResult.Success, 200L, null), (request.result, request.responseCode, request.error));
        // The header was sent as X-Echo and is asked for in lower case, so the lookup has to
        // ignore case.
        Assert.Equal("abc", request.GetResponseHeader("x-echo"));
        return;

        async void Resume()
        {
            var done = await operation;
            seen = (Environment.CurrentManagedThreadId, insideTick, done.downloadHandler.text);
        }
    }

    [Fact]
    public void FailuresAreReportedByKind()
    {
        using var data = new TempDataFolder();
        using var server = new LocalHttpServer(Answer);
        var missing = WebRequest.Get(server.Url + "missing");
        var slow = new WebRequest(server.Url + "slow", "GET") { timeout = 1 };
        var refused = WebRequest.Get($"http://127.0.0.1:{LoopbackPorts.Free()}/");
        var malformed = WebRequest.Get("not a url");
        WebRequest[] all = [missing, slow, refused, malformed];
        // The four requests wait side by side, so the loop lasts about as long as the slowest, the
        // one-second timeout.
        foreach (var request in all)
            request.SendWebRequest();

        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!all.All(r => r.isDone) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(5);
            Runtime.Tick(0.02f);
        }

        Assert.Equal((WebRequestResult.ProtocolError, 404L, "HTTP/1.1 404 Not Found", "no such page"),
            (missing.result, missing.responseCode, missing.error, missing.downloadHandler.text));
        Assert.Equal((WebRequestResult.ConnectionError, "Request timeout"), (slow.result, slow.error));
        // With no server on the port there is no HTTP status, and the code stays 0.
        Assert.Equal((WebRequestResult.ConnectionError, 0L), (refused.result, refused.responseCode));
        Assert.False(string.IsNullOrEmpty(refused.error));
        Assert.Equal((WebRequestResult.ConnectionError, "Malformed URL: not a url"), (malformed.result, malformed.error));
    }
}
