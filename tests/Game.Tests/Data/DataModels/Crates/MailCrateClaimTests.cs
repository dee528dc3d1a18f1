using Game.Tests.CardRules;

namespace Game.Tests.Mail;

/// <summary>A crate mail's claim opens its crates with the cards the server rolled and kept for them, never with a roll of the device's own.</summary>
public sealed class MailCrateClaimTests : IDisposable
{
    readonly CardsFixture cards = new();

    public void Dispose() => cards.Dispose();

    const string CrateMail = """{"id":"m","type":"CRATES","amount":1,"cratetype":"Silver"}""";

    [Theory]
    [InlineData("""{"TYPE":3,"AMOUNT":1,"CHEST":3,"CRATE_CARDS":[{"Cards":[{"Name":"Kestrel","NumberOfCards":2}],"DP":[]}]}""", 2)]
    // A reply without the kept cards opens nothing here: the claim stands, the server holds the cards.
    [InlineData("""{"TYPE":3,"AMOUNT":1,"CHEST":3}""", 0)]
    public void A_crate_mail_shows_the_cards_the_server_kept(string reply, int kestrel)
    {
        var mail = MailRecordReader.Read(BackendService.GSObject.FromJson(CrateMail)!.BaseData!);

        var result = MailRewardClaim.VerifyTransaction(BackendService.GSObject.FromJson(reply)!, mail);

        Assert.Equal(MailRewardClaim.Outcome.Claimed, result);
        Assert.Equal(kestrel, Data.Player.Items.Where(i => i.Name == "Kestrel").Sum(i => i.NumberOfCards));
        Assert.Equal(kestrel > 0 ? 1 : 0, Data.Player.Items.Count(i => i.Name == "Kestrel"));
    }
}
