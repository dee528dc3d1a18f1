/*
 * Collects the mailto links that SendMail asks the engine to open and takes them apart to check
 * recipient, subject and body. The constructor subscribes to the engine's URL event and fills in a
 * known player; a test then adds SendMail to a new object, calls it and reads the result through
 * Sent. The escaping used in the links is also tested on its own.
 */
using Engine;

namespace Game.Tests.Support;

/// <summary>
/// The support mails as the mail application receives them: the link's recipient, its subject and its body of
/// player facts, escaped so that a blank is "%20" and never "+", and read back exactly.
/// </summary>
public sealed class SendMailTests : IDisposable
{
    readonly EngineSandbox sandbox = new();
    readonly TempDataFolder folder = new();
    readonly List<string> links = [];

    public SendMailTests()
    {
        Application.urlOpenRequested += links.Add;
        // A fresh profile: the profile outlives an engine reset, and other tests leave a clan or a spender in it.
        Data.Player = new() { DisplayName = "Robin Vale" };
        Data.Player.PlayerID = "player-7";
        (IAPManager.Instance.playerCash, IAPManager.Instance.playerDiamonds) = (1200, 35);
    }

    (string To, string Subject, string Body) Sent()
    {
        // Single also fails a call that opens no link or more than one.
        var link = Assert.Single(links);
        // Checked on the raw link because UnescapeDataString leaves "+" as it is, so a blank
        // written that way would come back as a plus.
        Assert.DoesNotContain("+", link);
        // The query is split before it is unescaped, so an escaped "&" or "=" in the body cannot
        // break it up. The limit of 2 cuts each pair at its first "=" only.
        var query = link[(link.IndexOf('?') + 1)..].Split('&').Select(part => part.Split('=', 2)).ToDictionary(p => p[0], p => Uri.UnescapeDataString(p[1]));
        return (link["mailto:".Length..link.IndexOf('?')], query["subject"], query["body"]);
    }

    [Theory]
    [InlineData(false, SendMail.SupportAddress)]
    [InlineData(true, SendMail.BetaSupportAddress)]
    public void The_feedback_mail_goes_to_support_with_the_players_facts(bool betaRelease, string address)
    {
        Data.MPBetaRelease = betaRelease;

        new GameObject("ViewControl").AddComponent<SendMail>().EmailUs();

        var (to, subject, body) = Sent();
        Assert.Equal(address, to);
        Assert.Equal("FEEDBACK/SUGGESTION - BRINKVALE", subject);
        // The check stops at "db ver: " because the version after it is not fixed here; the later
        // facts are matched separately.
        Assert.StartsWith("Please Enter your message here\n\n\n\n________\n\nPlease Do Not Modify This\n\nName: Robin Vale\n\nUser ID: player-7\n\ndb ver: ", body);
        Assert.Contains("\n\nfb: False\n\ntf: False\n\nClan: None\n\nDiamonds: 35\n\nCash: 1200\n\nSP: False\n\nGame: Brinkvale\n________", body);
        Assert.EndsWith("Game: Brinkvale\n________", body);
    }

    [Fact]
    public void The_fail_safe_mail_leaves_the_user_id_empty_when_none_is_stored()
    {
        new GameObject("Loading").AddComponent<SendMail>().EmailUsFailSafe();

        var (_, subject, body) = Sent();
        Assert.Equal("FEEDBACK/SUGGESTION - BRINKVALE", subject);
        // The constructor gave the player an ID, yet this mail leaves its line blank instead of
        // dropping it.
        Assert.StartsWith("Please Enter your message here\n\n\n\n________\n\nPlease Do Not Modify This\n\nUser ID: \n\nclient ver: ", body);
        Assert.EndsWith("\n\nGame: Brinkvale\n________", body);
    }

    /// <summary>
    /// A plus becomes %2B, so it cannot be confused with a blank. "é" is escaped as its two UTF-8
    /// bytes, C3 and A9, and the line break as 0A.
    /// </summary>
    [Theory]
    [InlineData("a b", "a%20b")]
    [InlineData("1+1 & more", "1%2B1%20%26%20more")]
    [InlineData("é\n", "%C3%A9%0A")]
    public void Escaping_writes_blanks_as_percent_twenty_and_keeps_a_plus_apart(string text, string escaped) =>
        Assert.Equal(escaped, SendMail.MyEscapeURL(text));

    public void Dispose()
    {
        // The flag is static and the beta case sets it, so it is put back for the tests that
        // follow.
        Data.MPBetaRelease = false;
        folder.Dispose();
        sandbox.Dispose();
    }
}
