/// <summary>The room service's region codes; <see cref="Best"/> and <see cref="None"/> name no region.</summary>
public static class PhotonServerRegion
{
    public const string Asia = "asia";
    public const string Australia = "au";
    public const string CanadaEast = "cae";
    public const string ChineseMainland = "cn";
    public const string Europe = "eu";
    public const string India = "in";
    public const string Japan = "jp";
    public const string Russia = "ru";
    public const string RussiaEast = "rue";
    public const string SouthAmerica = "sa";
    public const string SouthKorea = "kr";
    public const string USAEast = "us";
    public const string USAWest = "usw";
    /// <summary>
    /// MultiplayerManager.CreateRoom passes this where a region code is expected, so code that
    /// reads a room's region must handle it beside the real codes. As a constant it is compiled
    /// into its users, which need rebuilding after a change.
    /// </summary>
    public const string Best = "best";
    public const string None = "none";
}
