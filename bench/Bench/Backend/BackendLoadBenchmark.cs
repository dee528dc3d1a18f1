using System.Collections.Concurrent;
using System.Diagnostics;
using BackendServer;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Nakama;

namespace Bench.Backend;

/// <summary>
/// 200 clients log in on loopback, open their socket and make 50 remote calls each; every reply and every pushed
/// notification is checked, so a lost or wrong one fails the run. Prints calls per second and the 99th percentile call latency.
/// </summary>
[Config(typeof(LoadConfig))]
public class BackendLoadBenchmark
{
    private const int Clients = 200;
    private const int CallsPerClient = 50;
    private const string ServerKey = "bench-server-key";

    private sealed class LoadConfig : ManualConfig
    {
        public LoadConfig() => AddJob(Job.Default.WithStrategy(RunStrategy.Monitoring).WithLaunchCount(1).WithWarmupCount(1).WithIterationCount(3)
            .WithToolchain(InProcessEmitToolchain.Instance));
    }

    private string folder = "";
    private BackendHost host = null!;
    private int round;

    [GlobalSetup]
    public void Start()
    {
        folder = Path.Combine(Path.GetTempPath(), "backend-load-" + Guid.NewGuid().ToString("N"));
        host = BackendHost.StartAsync(new BackendOptions
        {
            Port = 0,
            AnonymousPort = 0,
            ServerKey = ServerKey,
            DataFolder = Path.Combine(folder, "data"),
            ContentFolder = Path.Combine(folder, "content"),
        }).GetAwaiter().GetResult();
    }

    [GlobalCleanup]
    public void Stop()
    {
        host.StopAsync().GetAwaiter().GetResult();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(OperationsPerInvoke = Clients * CallsPerClient)]
    public async Task LoginAndCall()
    {
        var run = Interlocked.Increment(ref round);
        var latencies = new ConcurrentBag<double>();
        var lost = 0;
        var wall = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, Clients).Select(player => Task.Run(async () =>
        {
            var client = new Client("http", host.ClientUrl.Host, host.ClientUrl.Port, ServerKey);
            var session = await client.AuthenticateDeviceAsync($"load-device-{run}-{player:D4}");
            var socket = Socket.From(client);
            var pushed = 0;
            var allPushed = new TaskCompletionSource();
            socket.ReceivedNotification += _ =>
            {
                if (Interlocked.Increment(ref pushed) == CallsPerClient) allPushed.TrySetResult();
            };
            await socket.ConnectAsync(session);
            for (var call = 0; call < CallsPerClient; call++)
            {
                var payload = $$"""{"player":{{player}},"call":{{call}}}""";
                var started = Stopwatch.GetTimestamp();
                var reply = await client.RpcAsync(session, "ECHO", payload);
                latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                if (reply.Payload != $$"""{"echo":{{payload}}}""") Interlocked.Increment(ref lost);
            }
            if (await Task.WhenAny(allPushed.Task, Task.Delay(TimeSpan.FromSeconds(10))) != allPushed.Task)
                Interlocked.Add(ref lost, CallsPerClient - pushed);
            await socket.CloseAsync();
        })));
        wall.Stop();

        var sorted = latencies.Order().ToArray();
        var p99 = sorted[(int)Math.Ceiling(sorted.Length * 0.99) - 1];
        Console.WriteLine($"// backend-load: {Clients} clients x {CallsPerClient} calls = {sorted.Length} calls in {wall.Elapsed.TotalSeconds:F2} s, " +
            $"{sorted.Length / wall.Elapsed.TotalSeconds:F0} calls/s, p50 {sorted[sorted.Length / 2]:F2} ms, p99 {p99:F2} ms, lost {lost}");
        if (lost > 0 || sorted.Length != Clients * CallsPerClient)
            throw new InvalidOperationException($"{lost} replies or notifications were lost or wrong.");
    }
}
