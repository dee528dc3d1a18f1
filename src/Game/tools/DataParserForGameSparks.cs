/// <summary>The data-set tool of the developer tools; here only the graphics profile record it shares.</summary>
public partial class DataParserForGameSparks
{
    public static partial class GraphicProfiles
    {
    }
}
