/*
 * Puts a backend under the load of 200 clients that each log in, open a socket and make calls in
 * sequence. Start creates the host, and for PostgreSQL a throwaway database before it; Stop takes
 * both down in the reverse order. The two benchmark methods only describe their calls, through a
 * function from the call number to the id, the payload and the expected reply, and Run does the
 * rest for both. The round counter is kept across passes because the host, and the devices it has
 * stored, live on between them.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using BackendServer;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Nakama;
using Npgsql;

namespace Bench.Backend;

/// <summary>
/// 200 clients log in on loopback, open their socket and make remote calls: 50 echoes each (a reply and a pushed
/// notification per call), or 10 storage writes each (the benchmark-result event, one stored document per call). Every
/// reply and notification is checked, so a lost or wrong one fails the run. Prints calls per second and the 99th
/// percentile call latency. Runs on SQLite, and on PostgreSQL too when "HEIST_BENCH_POSTGRES" holds a connection
/// string of a server where it may create a database.
/// </summary>
[Config(typeof(LoadConfig))]
public class BackendLoadBenchmark
{
    private const int Clients = 200;
    private const int EchoesPerClient = 50;
    private const int WritesPerClient = 10;
    private const string ServerKey = "bench-server-key";
    private const string PostgresVariable = "HEIST_BENCH_POSTGRES";

    private sealed class LoadConfig : ManualConfig
    {
        /// <summary>
        /// One warm-up and three measured iterations, each a single invocation of the whole load.
        /// </summary>
        public LoadConfig() => AddJob(Job.Default.WithStrategy(RunStrategy.Monitoring).WithLaunchCount(1).WithWarmupCount(1).WithIterationCount(3)
            .WithToolchain(InProcessEmitToolchain.Instance));
    }

    private string folder = "";
    /// <summary>
    /// Null unless Start created a database; Stop uses that to decide whether there is one to drop.
    /// </summary>
    private string? database;
    private BackendHost host = null!;
    /// <summary>
    /// Raised at each pass and put into the device names, so that a pass logs in devices that no
    /// earlier pass on this host has used.
    /// </summary>
    private int round;

    [ParamsSource(nameof(Engines))]
    public string Engine { get; set; } = "SQLite";

    /// <summary>
    /// An unset and an empty variable both leave SQLite as the only engine.
    /// </summary>
    public static IEnumerable<string> Engines => Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } ? ["SQLite", "PostgreSQL"] : ["SQLite"];

    [GlobalSetup]
    public void Start()
    {
        folder = Path.Combine(Path.GetTempPath(), "backend-load-" + Guid.NewGuid().ToString("N"));
        var postgres = "";
        if (Engine == "PostgreSQL")
        {
            // The "N" format has no hyphens, so the name can stand unquoted in the SQL statements.
            database = "heist_bench_" + Guid.NewGuid().ToString("N");
            Execute($"CREATE DATABASE {database}");
            // Keeps the server and login of the given connection string but points the host at the
            // new database, with at most 100 pooled connections for the 200 clients.
            postgres = new NpgsqlConnectionStringBuilder(Environment.GetEnvironmentVariable(PostgresVariable)) { Database = database, MaxPoolSize = 100 }.ToString();
        }
        host = BackendHost.StartAsync(new BackendOptions
        {
            Port = 0,
            AnonymousPort = 0,
            ServerKey = ServerKey,
            DataFolder = Path.Combine(folder, "data"),
            ContentFolder = Path.Combine(folder, "content"),
            PostgresConnectionString = postgres,
        }).GetAwaiter().GetResult();
    }

    [GlobalCleanup]
    public void Stop()
    {
        host.StopAsync().GetAwaiter().GetResult();
        Directory.Delete(folder, recursive: true);
        if (database is null) return;
        // PostgreSQL refuses to drop a database with open sessions. Clearing the pools closes this
        // process's idle connections, and FORCE ends sessions that remain.
        NpgsqlConnection.ClearAllPools();
        Execute($"DROP DATABASE IF EXISTS {database} WITH (FORCE)");
    }

    /// <summary>
    /// Call 7 sends {"call":7} and expects {"echo":{"call":7}}. The measured time includes login,
    /// connecting and closing the socket, spread over 200 x 50 = 10,000 calls.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Clients * EchoesPerClient)]
    public Task LoginAndCall() => Run("echo", EchoesPerClient, pushesPerCall: 1, call => (
        "ECHO", $$"""{"call":{{call}}}""", payload => $$"""{"echo":{{payload}}}"""));

    /// <summary>
    /// Call 3 sends model-3 with an average of 33 and expects the same values back under other
    /// property names. The reply is compared as text, so the property order in result matters too.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Clients * WritesPerClient)]
    public Task LoginAndWrite() => Run("write", WritesPerClient, pushesPerCall: 0, call =>
    {
        var result = $$"""{"deviceModel":"model-{{call}}","averageFps":{{30 + call}},"graphicProfile":2}""";
        return ("EVENT_ANDROID_BENCHMARK", $$"""{"DEVICE_MODEL":"model-{{call}}","CHECK_FOR_BENCHMARK":0,"GRAPHIC_PROFILE":2,"AVERAGE_FPS":{{30 + call}}}""",
            _ => $$"""{"benchmarkData":{{result}}}""");
    });

    /// <summary>
    /// Each client runs as its own task, and its calls follow one another. The calls go over HTTP
    /// with the session, while the socket is there to receive the notifications, so a reply and its
    /// push can arrive in either order.
    /// </summary>
    private async Task Run(string kind, int callsPerClient, int pushesPerCall, Func<int, (string Id, string Payload, Func<string, string> Expected)> callOf)
    {
        var run = Interlocked.Increment(ref round);
        var latencies = new ConcurrentBag<double>();
        var lost = 0;
        var wall = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, Clients).Select(player => Task.Run(async () =>
        {
            var client = new Client("http", host.ClientUrl.Host, host.ClientUrl.Port, ServerKey);
            var session = await client.AuthenticateDeviceAsync($"load-device-{kind}-{run}-{player:D4}");
            var socket = Socket.From(client);
            var pushed = 0;
            var allPushed = new TaskCompletionSource();
            // Attached before connecting, so that no early notification is missed. With 50 calls
            // and one push each, the 50th arrival completes the task.
            socket.ReceivedNotification += _ =>
            {
                if (Interlocked.Increment(ref pushed) == callsPerClient * pushesPerCall) allPushed.TrySetResult();
            };
            await socket.ConnectAsync(session);
            for (var call = 0; call < callsPerClient; call++)
            {
                var (id, payload, expected) = callOf(call);
                var started = Stopwatch.GetTimestamp();
                var reply = await client.RpcAsync(session, id, payload);
                // Ends at the reply; the wait for the pushed notification is not part of the
                // latency.
                latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                if (reply.Payload != expected(payload)) Interlocked.Increment(ref lost);
            }
            // Gives late notifications up to 10 s after the last reply, then counts the missing
            // ones as lost: 48 of 50 received adds 2. Writes expect no push and skip the wait.
            if (pushesPerCall > 0 && await Task.WhenAny(allPushed.Task, Task.Delay(TimeSpan.FromSeconds(10))) != allPushed.Task)
                Interlocked.Add(ref lost, callsPerClient * pushesPerCall - pushed);
            await socket.CloseAsync();
        })));
        wall.Stop();

        var sorted = latencies.Order().ToArray();
        // Nearest rank again: index 9,899 of 10,000 echoes, or 1,979 of 2,000 writes.
        var p99 = sorted[(int)Math.Ceiling(sorted.Length * 0.99) - 1];
        Console.WriteLine($"// backend-load {kind} on {Engine}: {Clients} clients x {callsPerClient} calls = {sorted.Length} calls in {wall.Elapsed.TotalSeconds:F2} s, " +
            $"{sorted.Length / wall.Elapsed.TotalSeconds:F0} calls/s, p50 {sorted[sorted.Length / 2]:F2} ms, p99 {p99:F2} ms, lost {lost}");
        if (lost > 0 || sorted.Length != Clients * callsPerClient)
            throw new InvalidOperationException($"{lost} replies or notifications were lost or wrong.");
    }

    /// <summary>
    /// Connects to the database named in the variable, not the benchmark's own, because a database
    /// cannot be dropped over a connection to itself.
    /// </summary>
    private static void Execute(string sql)
    {
        using var connection = new NpgsqlConnection(Environment.GetEnvironmentVariable(PostgresVariable));
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
