/*
 * Passes JSON text to the mailbox manager and reads the outcome from a recording backend and a
 * captured log. The constructor installs that backend before each test, so an upload shows up as a
 * recorded key and payload. The last test needs neither: it sets text on a mail object and reads
 * the converted text back.
 */
using System.Text.Json.Nodes;
using Game.Tests.Requests;

namespace Game.Tests.Mail;

/// <summary>
/// A developer's event mail: a record that reads as the backend's mail records is sent as "UPLOAD_MAIL" to live its
/// seven days from now; one that does not read is logged and not sent. The text form names kinds by their numbers.
/// </summary>
public sealed class EventMailTests : IDisposable
{
    readonly EngineSandbox engine = new();
    readonly LogCapture log = new();
    readonly RecordingBackend backend = new() { SignedIn = true };

    public EventMailTests() => BackendService.Backend = backend;

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void A_readable_record_is_uploaded_to_live_seven_days_from_now()
    {
        var manager = MailboxManager.Instance;
        var clock = new SteppedClock();
        // The manager reads time from this clock, so the LocalNow in the last check is the instant
        // the upload was dated from.
        manager.Clock = clock;

        manager.ProcessREVUMail("""{"id": "winter-bonus", "headline": "Winter bonus", "type": "CASH", "amount": 500}""");

        // The payload is JSON whose DATA field is a string holding JSON again, hence the two
        // parses.
        var sent = JsonNode.Parse(Assert.Single(backend.Sent, s => s.Key == "UPLOAD_MAIL").Payload)!["DATA"]!.GetValue<string>();
        var mail = JsonNode.Parse(sent)!;
        Assert.Equal(("winter-bonus", "CASH", 500.0), ((string?)mail["id"], (string?)mail["type"], (double)mail["amount"]!));
        Assert.Equal(new DateTimeOffset(manager.LocalNow.AddDays(7)).ToUnixTimeMilliseconds(), (long)mail["time"]!);
    }

    /// <summary>
    /// Three different failures: a type that names no kind, valid JSON that is an array and not an
    /// object, and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"id": "x", "type": "NO_SUCH_KIND"}""")]
    [InlineData("""[1, 2]""")]
    [InlineData("""not json""")]
    public void A_record_that_does_not_read_is_logged_and_not_sent(string json)
    {
        MailboxManager.Instance.ProcessREVUMail(json);

        Assert.DoesNotContain(backend.Sent, s => s.Key == "UPLOAD_MAIL");
        Assert.Contains(log.Errors, e => e.StartsWith("EventMail had errors", StringComparison.Ordinal));
    }

    /// <summary>
    /// In the second row type "3" passes through as it is, while the empty card type, the null
    /// rarity and the crate "7" all read back as empty text.
    /// </summary>
    [Theory]
    [InlineData("CARDS", "Primary", "Rare", "Gold")]
    [InlineData("3", "", null, "7")]
    public void The_text_form_keeps_numbers_and_turns_kind_names_into_theirs(string type, string? cardType, string? rarity, string? crate)
    {
        var mail = new REVUMail { type = type, cardtype = cardType, cardrarity = rarity, cratetype = crate };

        Assert.Equal(type == "3" ? "3" : ((int)MailTemplate.MailType.CARDS).ToString(), mail.type);
        Assert.Equal(cardType is { Length: > 0 } ? ((int)Enumerations.CardType.Primary).ToString() : string.Empty, mail.cardtype);
        Assert.Equal(rarity is null ? string.Empty : ((int)Enumerations.CardRarity.Rare).ToString(), mail.cardrarity);
        Assert.Equal(crate == "7" ? string.Empty : ((int)Enumerations.CrateType.Gold).ToString(), mail.cratetype);
    }
}
