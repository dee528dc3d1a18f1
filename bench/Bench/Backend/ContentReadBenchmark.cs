using System.Text.Json.Nodes;
using Backend.Contracts;
using BackendServer.Content;
using BackendServer.Players;
using BackendServer.Rpc;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Microsoft.Extensions.Logging.Abstractions;
using TestSupport;

namespace Bench.Backend;

/// <summary>
/// What requests pay for the authored documents they read, against the shipped content: the clan week a clan read or a
/// mission's reputation is counted in, the leaderboard period a reply or a mission finish is kept under, the whole
/// runtime document in force, the season in force, one clan setting, the profile rules a profile save checks with and
/// the meta data's card list a card grant looks up. Each read goes through the content library as a request does, so
/// it pays whatever the library and its readers make it pay per call.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(ReadConfig))]
public class ContentReadBenchmark
{
    sealed class ReadConfig : ManualConfig
    {
        public ReadConfig() => AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance));
    }

    RpcContext context = null!;

    [GlobalSetup]
    public void Start()
    {
        // These reads use only the content, the clock and the log; the other services stay unset.
        var services = new RpcServices(null!, new ContentLibrary(RepositoryPaths.Content, NullLogger.Instance), null!, null!, null!,
            TimeProvider.System, NullLogger.Instance, null!, Random.Shared);
        context = new RpcContext(new SessionClaims("bench", "bench", "bench", new Dictionary<string, string>(), DateTimeOffset.MaxValue), services, CancellationToken.None);
    }

    [Benchmark]
    public string ClanWeek() => ClanReputation.Week(context);

    [Benchmark]
    public long? LeaderboardPeriod() => Leaderboards.Partition(context, 0);

    [Benchmark]
    public object? RuntimeDocument() => RuntimeInForce.Document(context);

    [Benchmark]
    public object? SeasonNow() => SeasonSchedule.Now(context);

    [Benchmark]
    public long ClanSetting() => Clans.Setting(context, "CreateCost");

    [Benchmark]
    public long? ProfileRulesHealth() => ProfileRules.Load(context).HealthAt(20);

    [Benchmark]
    public int? MetaDataCards() => (ServedDocuments.Require(context, ProfileRules.MetaDataDocument, "cards")["AllCards"]?["Cards"] as JsonArray)?.Count;
}
