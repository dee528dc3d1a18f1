using Assets.DataModels;

public partial class DataParserForGameSparks
{
    const string CardsDocument = "AllCards";

    /// <summary>The card lists of a reply (a JSON array of card documents); a reply of another shape throws <see cref="InvalidDataException"/>.</summary>
    public static AllCardsDesc GetAllCards(string queryResultArg) =>
        DocumentReader.Parse<AllCardsDesc>("{\"description\":" + queryResultArg + "}", CardsDocument);

    /// <summary>
    /// The largest "Mission_ID" of a collection. It needs the developer tools' REST admin client, which this build
    /// does not carry, so it reports that and answers 0.
    /// </summary>
    public static int GetMaxId(string collectionArg, string idElementNameArg)
    {
        Debug.LogError($"The largest mission id of \"{collectionArg}\" is not known: no REST admin client is loaded.");
        return 0;
    }
}
