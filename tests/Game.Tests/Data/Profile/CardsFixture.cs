using Assets.DataModels;
using Game.Tests.Items;
using Game.Tests.Requests;
using Newtonsoft.Json.Linq;

namespace Game.Tests.CardRules;

/// <summary>
/// The shipped card catalogue with the card tables the load builds from it, an empty profile in region 1, the hub's
/// generator seeded with 7, and the cash credits the wallet sends.
/// </summary>
public sealed class CardsFixture : IDisposable
{
    readonly ItemsFixture items = new();

    public CardsFixture()
    {
        CardTables.BuildLookups();
        CardTables.BuildUnlockTables();
        Data.Player.Region = 1;
        Data.rnd = new Random(7);
    }

    public RecordingBackend Backend => items.Backend;

    public static Card Card(string name) => MetaData.Cards![name];

    /// <summary>Gives the player each named catalogue item, at level 1 with no cards.</summary>
    public static void Own(params string[] names)
    {
        foreach (var name in names)
            ItemsFixture.Give(Data.CardTypeEnum(Card(name)), name);
    }

    /// <summary>The amounts and reasons of the cash credits sent so far.</summary>
    public IEnumerable<(long Amount, string Reason)> CashCredits =>
        Backend.Sent.Where(s => s.Key == "CREDIT_PLAYER_CASH").Select(s => JObject.Parse(s.Payload))
            .Select(p => ((long)p["CURRENCY_AMOUNT"]!, (string)p["REASON"]!));

    public void Dispose()
    {
        Data.rnd = null;
        items.Dispose();
    }
}
