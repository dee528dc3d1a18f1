using Assets.DataModels;

public partial class DataParserForGameSparks
{
    /// <summary>The challenge documents of a reply, enumerations kept as their stored names.</summary>
    public class ChallengesDesc
    {
        public List<ChallengesDataModel> descriptions = [];
    }
}
