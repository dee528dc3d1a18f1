namespace EndToEnd.Tests;

/// <summary>
/// A heist between two programs is a real fight on the wall clock, which can go a way the story does not need with no
/// fault of the game's (the crew loses, or an enemy never gets a shot at the one standing for him): such a play is
/// played again in a session of its own, up to <see cref="Plays"/> in all, and only when every play misses does the
/// test fail, with the story of each. Every play keeps its results.
/// </summary>
static class TwoPlayersReplay
{
    // A lost fight is a few in a hundred plays on a quiet machine and more on a busy one: two misses in a row have
    // been seen in one run, three are the mark of a fault.
    public const int Plays = 3;

    /// <param name="missed">The story of what the play lacks, or null when it has what the test needs.</param>
    /// <returns>The session and players of the play to assert on; the caller disposes the session.</returns>
    public static (TwoPlayersSession Session, TwoPlayersGame[] Players) Play(string scenario, IReadOnlyDictionary<string, string> served,
        Func<TwoPlayersSession, TwoPlayersGame[]> play, Func<TwoPlayersGame[], string?> missed)
    {
        var stories = new List<string>();
        for (var round = 1; ; round++)
        {
            var (session, players) = PlayIn(round == 1 ? scenario : $"{scenario}-again{round - 1}");
            if (missed(players) is not { } story)
                return (session, players);
            session.Dispose();
            stories.Add($"play {round}: {story}");
            if (round == Plays)
                Assert.Fail(string.Join("\n\n", stories));
        }

        (TwoPlayersSession, TwoPlayersGame[]) PlayIn(string name)
        {
            var session = new TwoPlayersSession(name, served);
            try
            {
                return (session, play(session));
            }
            catch
            {
                session.Dispose();
                throw;
            }
        }
    }
}
