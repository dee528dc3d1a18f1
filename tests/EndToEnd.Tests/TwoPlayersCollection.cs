namespace EndToEnd.Tests;

/// <summary>
/// The two-player scenarios' streams. Each scenario starts the services and two game processes that keep the wall
/// clock with each other; the streams run beside each other and beside the other tests, whose programs yield the
/// processor to them (<see cref="BuiltProgram"/>), and each plays its scenarios one after another. The scenarios are
/// shared out by their times, so that no stream outlasts the rest of the lane by much: about ten minutes each on a
/// 15-core machine, where one after another they took thirty-one.
/// </summary>
static class TwoPlayersCollection
{
    public const string CoopHeists = "Two players: co-op heists";
    public const string Social = "Two players: friends, clans and voice";
    public const string Matches = "Two players: matches and drop-outs";

    public static readonly IReadOnlySet<string> Streams = new HashSet<string>([CoopHeists, Social, Matches], StringComparer.Ordinal);
}
