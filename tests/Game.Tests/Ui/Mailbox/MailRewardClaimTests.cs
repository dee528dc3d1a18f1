/*
 * Feeds a mail and a backend reply, both written as JSON, to the claim check and compares the
 * outcome, the wallet and the mail's claimed flag with the expected ones. Each row of the table is
 * one case, and a single theory runs them all without a scene or a network call. The wallet is a
 * shared instance, so the balances checked are totals and not differences.
 */
namespace Game.Tests.Mail;

/// <summary>A claim's reply checked against its mail and mirrored in the wallet held in memory.</summary>
public sealed class MailRewardClaimTests : IDisposable
{
    readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Goes through the same reader type as the rest of the mailbox code would need, so a row's
    /// mail is parsed from JSON fields and not built by hand.
    /// </summary>
    static MailTemplate Mail(string json) => MailRecordReader.Read(BackendService.GSObject.FromJson(json)!.BaseData!);

    /// <summary>
    /// Columns are the story, the mail, the reply, the outcome, then the cash and diamonds held
    /// afterwards. With several rewards the reply's fields carry the entry's index: 0 is the mail's
    /// own reward and 1 the first entry of mailContent.
    /// </summary>
    public static TheoryData<string, string, string, MailRewardClaim.Outcome, double, double> Replies => new()
    {
        // What the backend credited counts, not what the mail says.
        { "cash", """{"id":"m","type":"CASH","amount":100}""", """{"TYPE":0,"CashAdded":2500}""", MailRewardClaim.Outcome.Claimed, 2500, 0 },
        { "diamonds", """{"id":"m","type":"DIAMONDS","amount":40}""", """{"TYPE":1,"DiamondsAdded":40}""", MailRewardClaim.Outcome.Claimed, 0, 40 },
        { "several rewards, each by the backend's amount", """{"id":"m","type":"CASH","amount":1000,"mailContent":[{"type":"DIAMONDS","amount":15}]}""",
            """{"TYPE0":0,"CashAdded0":700,"TYPE1":1,"DiamondsAdded1":15}""", MailRewardClaim.Outcome.Claimed, 700, 15 },
        { "an update grants nothing and is claimed", """{"id":"m","type":"UPDATE"}""", """{"TYPE":5}""", MailRewardClaim.Outcome.Claimed, 0, 0 },
        { "a reply without its amount is not applied", """{"id":"m","type":"CASH","amount":100}""", """{"TYPE":0}""", MailRewardClaim.Outcome.Kept, 0, 0 },
        // The device opens crates: a count the mail does not name pays nothing, so the mail stays.
        { "a crate count that differs", """{"id":"m","type":"CRATES","amount":1,"cratetype":"Silver"}""", """{"TYPE":3,"AMOUNT":2,"CHEST":3}""", MailRewardClaim.Outcome.Kept, 0, 0 },
        { "a crate kind that differs", """{"id":"m","type":"CRATES","amount":1,"cratetype":"Silver"}""", """{"TYPE":3,"AMOUNT":1,"CHEST":4}""", MailRewardClaim.Outcome.Kept, 0, 0 },
        // The backend granted its cards: the mail goes and the player is told to restart.
        { "cards the backend paid differently", """{"id":"m","type":"CARDS","amount":3,"cardname":"Kestrel","cardtype":"Primary","cardrarity":"Rare"}""",
            """{"TYPE":2,"AddCard":2,"CardName":"Kestrel"}""", MailRewardClaim.Outcome.Removed, 0, 0 },
        { "cards the backend did not pay", """{"id":"m","type":"CARDS","amount":3,"cardname":"Kestrel","cardtype":"Primary","cardrarity":"Rare"}""",
            """{"TYPE":2,"AddCard":0,"CardName":"Kestrel"}""", MailRewardClaim.Outcome.Kept, 0, 0 },
        // Grants before a failed entry stand.
        { "several rewards whose second fails", """{"id":"m","type":"CASH","amount":10,"mailContent":[{"type":"CRATES","amount":1,"cratetype":"Gold"}]}""",
            """{"TYPE0":0,"CashAdded0":10,"TYPE1":3,"AMOUNT1":3,"CHEST1":4}""", MailRewardClaim.Outcome.Kept, 10, 0 },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_is_mirrored_only_as_far_as_it_matches_its_mail(string story, string mailJson, string replyJson, MailRewardClaim.Outcome outcome,
        double cash, double diamonds)
    {
        var mail = Mail(mailJson);

        var result = MailRewardClaim.VerifyTransaction(BackendService.GSObject.FromJson(replyJson)!, mail);

        // The story goes into the message because the JSON alone makes a failing row hard to
        // recognise.
        Assert.True(outcome == result, story + ": " + result);
        // Checked for kept mails too: the row whose second reward fails still expects the 10 cash
        // of its first.
        Assert.Equal((cash, diamonds), (IAPManager.Instance.playerCash, IAPManager.Instance.playerDiamonds));
        // Removed is not Claimed: the mail paid with differing cards must keep its flag unset, as
        // must a kept one.
        Assert.Equal(outcome == MailRewardClaim.Outcome.Claimed, mail.claimed);
    }
}
