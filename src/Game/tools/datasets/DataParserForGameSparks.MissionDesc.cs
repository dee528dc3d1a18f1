public partial class DataParserForGameSparks
{
    /// <summary>The original mission documents of a reply, as far as the choice lists and the largest number need them.</summary>
    public class MissionDesc
    {
        public List<DescEntry> descriptions = [];

        public class DescEntry
        {
            public Dictionary<string, object?>? _id;
            public int Mission_ID;
            public string? FullName;
            public string? Name;
        }
    }
}
