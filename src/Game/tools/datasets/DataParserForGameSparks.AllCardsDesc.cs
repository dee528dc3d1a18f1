using Assets.DataModels;

public partial class DataParserForGameSparks
{
    /// <summary>The card lists of a collection reply, one entry per stored card document.</summary>
    public class AllCardsDesc
    {
        public List<AllCardsDataModel> description = [];
    }
}
