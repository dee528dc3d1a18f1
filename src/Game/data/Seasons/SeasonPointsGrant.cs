/// <summary>Season tokens the server credited with a grant, and the season's points after them, which the game shows.</summary>
public sealed record SeasonPointsGrant(int Tokens, int Points)
{
    /// <summary>The tokens under <paramref name="tokensKey"/> and "SeasonPoints" of a reply; none when it holds no season points.</summary>
    public static SeasonPointsGrant? Read(BackendService.Data data, string tokensKey) =>
        data.GetInt("SeasonPoints") is { } points ? new SeasonPointsGrant(data.GetInt(tokensKey) ?? 0, points) : null;
}
