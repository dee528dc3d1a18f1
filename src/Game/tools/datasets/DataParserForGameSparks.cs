/// <summary>The data-set tool of the developer tools; here the graphics profile documents of a reply, which the game shares.</summary>
public partial class DataParserForGameSparks
{
    public partial class GraphicProfiles
    {
        public List<GraphicProfilesEntry> profiles = [];

        public class GraphicProfilesEntry
        {
            public int ID;
            public List<GraphicProfile> Profiles = [];
        }
    }
}
