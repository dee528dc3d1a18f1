/*
 * Compares the backend's echo call with a bare endpoint by driving both through the same load
 * generator. Start brings up the two servers, logs in one device per client and fills tokens and
 * clients, two arrays indexed by the same player number that later passes reuse. Both benchmark
 * methods go through Run, which lets Calls send the requests and then turns the latencies, the
 * wall time and the processor time into one printed line. Start has to finish before either method
 * runs, because the addresses are known only once the servers listen.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using BackendServer;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Nakama;

namespace Bench.Backend;

/// <summary>
/// The backend's remote call over plain HTTP against the framework's ceiling: 200 logged-in clients, each on its own
/// keep-alive connection, send the "ECHO" call back to back; the reference is a bare minimal endpoint on the same
/// machine answering the same request with the same reply, with no session check and no handler. Every reply is
/// checked. Prints requests per second and the 99th percentile latency of each. Both servers share the framework's code
/// in this process, so each gets a few rounds of calls before either is measured: the first measured no longer pays for
/// compiling what the second then gets for free.
/// </summary>
[Config(typeof(HttpConfig))]
public class BackendHttpBenchmark
{
    private const int Clients = 200;
    private const int CallsPerClient = 200;
    private const int WarmRounds = 3;
    private const string ServerKey = "bench-server-key";
    private const string Payload = """{"call":1}""";
    /// <summary>
    /// The payload is itself JSON but travels as a JSON string, so it is serialized once more here:
    /// the body is a quoted string with its inner quotes escaped, not an object.
    /// </summary>
    private static readonly string Body = JsonSerializer.Serialize(Payload);
    private const string EchoPayload = """{"echo":{"call":1}}""";
    /// <summary>
    /// The payload stays a string inside the reply object, so IsEchoReply must read it with
    /// GetString and compare text.
    /// </summary>
    private static readonly string Reply = JsonSerializer.Serialize(new { id = "ECHO", payload = EchoPayload });

    private sealed class HttpConfig : ManualConfig
    {
        /// <summary>
        /// Monitoring invokes the method once per iteration, so a benchmark makes 1 warm-up and 5
        /// measured passes of 200 x 200 = 40,000 calls each. The in-process toolchain keeps servers
        /// and clients in one process, which the processor time in Run relies on.
        /// </summary>
        public HttpConfig() => AddJob(Job.Default.WithStrategy(RunStrategy.Monitoring).WithLaunchCount(1).WithWarmupCount(1).WithIterationCount(5)
            .WithToolchain(InProcessEmitToolchain.Instance));
    }

    private string folder = "";
    private BackendHost host = null!;
    private WebApplication bare = null!;
    private Uri bareUrl = null!;
    private string[] tokens = [];
    private HttpClient[] clients = [];

    [GlobalSetup]
    public void Start()
    {
        folder = Path.Combine(Path.GetTempPath(), "backend-http-" + Guid.NewGuid().ToString("N"));
        host = BackendHost.StartAsync(new BackendOptions
        {
            Port = 0,
            AnonymousPort = 0,
            ServerKey = ServerKey,
            DataFolder = Path.Combine(folder, "data"),
            ContentFolder = Path.Combine(folder, "content"),
        }).GetAwaiter().GetResult();
        bare = StartBare();
        // Port 0 lets the system choose a free port, so the address can be read only after
        // StartBare has started the server.
        bareUrl = new Uri(bare.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First());
        var login = new Client("http", host.ClientUrl.Host, host.ClientUrl.Port, ServerKey);
        // Logins run one after another, before any timing. The token at index n belongs to the
        // device with number n, from http-device-0000 to http-device-0199.
        tokens = Enumerable.Range(0, Clients).Select(player => login.AuthenticateDeviceAsync($"http-device-{player:D4}").GetAwaiter().GetResult().AuthToken).ToArray();
        // Each client has its own handler, hence its own connection pool. The limit of one counts
        // per server, so a client can hold one connection to the bare endpoint and one to the
        // backend.
        clients = Enumerable.Range(0, Clients)
            .Select(_ => new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1, UseProxy = false, AutomaticDecompression = DecompressionMethods.None }))
            .ToArray();
        // Rounds alternate between the servers so that code they share is exercised by both before
        // measuring. The returned figures are dropped; only Run looks at the wrong count.
        for (var round = 0; round < WarmRounds; round++)
        {
            Calls(bareUrl, _ => null).GetAwaiter().GetResult();
            Calls(host.ClientUrl, player => tokens[player]).GetAwaiter().GetResult();
        }
    }

    [GlobalCleanup]
    public void Stop()
    {
        // Clients go first, closing their kept-alive connections before the servers stop. The
        // folder goes last, since the host's data lies under it.
        foreach (var client in clients) client.Dispose();
        bare.StopAsync().GetAwaiter().GetResult();
        host.StopAsync().GetAwaiter().GetResult();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The time of one invocation is divided by 40,000, so the reported figure is wall time per
    /// call with 200 clients in parallel, not a latency: a pass of 2 s shows as 50 us.
    /// </summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = Clients * CallsPerClient)]
    public Task BareEndpoint() => Run("bare endpoint", bareUrl, _ => null);

    [Benchmark(OperationsPerInvoke = Clients * CallsPerClient)]
    public Task RemoteCall() => Run("remote call", host.ClientUrl, player => tokens[player]);

    private async Task Run(string kind, Uri server, Func<int, string?> tokenOf)
    {
        var processorBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var (latencies, wrong, wall) = await Calls(server, tokenOf);
        var processor = Process.GetCurrentProcess().TotalProcessorTime - processorBefore;
        var sorted = latencies.Order().ToArray();
        // Nearest-rank percentile: 40,000 x 0.99 = 39,600, so index 39,599 is taken and 400
        // samples lie above it.
        var p99 = sorted[(int)Math.Ceiling(sorted.Length * 0.99) - 1];
        // Processor time per call counts the clients too (the same work for both servers); it moves less with the
        // machine's load than the rate does.
        Console.WriteLine($"// backend-http {kind}: {Clients} connections x {CallsPerClient} calls = {sorted.Length} in {wall.TotalSeconds:F2} s, " +
            $"{sorted.Length / wall.TotalSeconds:F0} req/s, p50 {sorted[sorted.Length / 2]:F2} ms, p99 {p99:F2} ms, " +
            $"{processor.TotalMicroseconds / sorted.Length:F1} us processor per call, wrong {wrong}");
        // Thrown after the line is printed, so the figures of a failed pass can still be read.
        if (wrong > 0) throw new InvalidOperationException($"{wrong} replies were wrong.");
    }

    /// <summary>
    /// Runs all clients in parallel while each client awaits its reply before sending again, so at
    /// most 200 requests are in flight. A request that throws does not count as wrong: its
    /// exception leaves through Task.WhenAll and ends the pass. The latencies come back unordered,
    /// so the caller has to sort them.
    /// </summary>
    private async Task<(ConcurrentBag<double> Latencies, int Wrong, TimeSpan Wall)> Calls(Uri server, Func<int, string?> tokenOf)
    {
        var address = new Uri(server, "/v2/rpc/ECHO");
        var latencies = new ConcurrentBag<double>();
        var wrong = 0;
        var wall = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, Clients).Select(player => Task.Run(async () =>
        {
            var authorization = tokenOf(player) is { } token ? new AuthenticationHeaderValue("Bearer", token) : null;
            for (var call = 0; call < CallsPerClient; call++)
            {
                // A request message can be sent only once, so each call builds its own; this
                // happens before the clock starts.
                using var request = new HttpRequestMessage(HttpMethod.Post, address) { Content = new StringContent(Body, Encoding.UTF8, "application/json") };
                request.Headers.Authorization = authorization;
                // The latency runs from sending until the body is read as text. Checking the reply
                // falls outside it but still counts towards the wall time.
                var started = Stopwatch.GetTimestamp();
                using var response = await clients[player].SendAsync(request);
                var text = await response.Content.ReadAsStringAsync();
                latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                // The status is tested first, so an error body is not parsed. The counter is
                // shared by all the client tasks, hence the interlocked increment.
                if (!response.IsSuccessStatusCode || !IsEchoReply(text)) Interlocked.Increment(ref wrong);
            }
        })));
        return (latencies, wrong, wall.Elapsed);
    }

    /// <summary>
    /// Compares two fields rather than the whole text, so property order and escaping in the outer
    /// object may differ between the servers, while the payload must match character for character.
    /// Text that is not JSON, or lacks either property, throws instead of returning false.
    /// </summary>
    private static bool IsEchoReply(string text)
    {
        using var reply = JsonDocument.Parse(text);
        return reply.RootElement.GetProperty("id").GetString() == "ECHO" && reply.RootElement.GetProperty("payload").GetString() == EchoPayload;
    }

    private static WebApplication StartBare()
    {
        var builder = WebApplication.CreateSlimBuilder();
        // Without log providers the reference does not spend time writing log lines.
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Listen(IPAddress.Loopback, 0);
        });
        var app = builder.Build();
        app.MapPost("/v2/rpc/{id}", async (HttpRequest request) =>
        {
            // The body is read to its end although its content is unused, so the reference also
            // pays for receiving the request.
            using var reader = new StreamReader(request.Body);
            await reader.ReadToEndAsync();
            return Results.Text(Reply, "application/json");
        });
        app.StartAsync().GetAwaiter().GetResult();
        return app;
    }
}
