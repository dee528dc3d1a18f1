namespace EndToEnd.Tests;

/// <summary>
/// A heist between two programs is a real fight on the wall clock, which can go a way the story does not need with no
/// fault of the game's (the crew loses, or an enemy never gets a shot at the one standing for him): such a play is
/// played once more in a session of its own, and only a second miss fails the test. Both plays keep their results.
/// </summary>
static class TwoPlayersReplay
{
    /// <param name="missed">The story of what the play lacks, or null when it has what the test needs.</param>
    /// <returns>The session and players of the play to assert on; the caller disposes the session.</returns>
    public static (TwoPlayersSession Session, TwoPlayersGame[] Players) Play(string scenario, IReadOnlyDictionary<string, string> served,
        Func<TwoPlayersSession, TwoPlayersGame[]> play, Func<TwoPlayersGame[], string?> missed)
    {
        var (session, players) = PlayIn(scenario);
        if (missed(players) is null)
            return (session, players);
        session.Dispose();
        (session, players) = PlayIn(scenario + "-again");
        if (missed(players) is { } story)
        {
            session.Dispose();
            Assert.Fail(story);
        }
        return (session, players);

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
