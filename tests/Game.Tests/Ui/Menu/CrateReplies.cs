namespace Game.Tests.Menu;

/// <summary>The server's answers to a slot crate's opening: three Falcon cards and 130 cash kept, or a refusal that leaves the wallet at 5 cash.</summary>
public static class CrateReplies
{
    public const string Granted = """
        {"data":{"PlayerCash":130,"PlayerDiamonds":0,"OpenCrateSuccess":true,"Cards":[{"Name":"Falcon","NumberOfCards":3}],
        "SafeHouseCash":130,"SafeHouseDiamonds":0,"CardCash":0,"DP":[]}}
        """;

    public const string Refused = """{"data":{"PlayerCash":5,"PlayerDiamonds":0,"OpenCrateSuccess":false,"Reason":"NOT_READY"}}""";
}
