/// <summary>The teams of a match: player ids per team number.</summary>
public class MPTeams
{
    public List<List<string>> Teams = [];

    /// <summary>Whether teams are opposed (player versus player); otherwise everyone is on one side.</summary>
    public bool PvP;

    public string LocalPlayerId = string.Empty;

    /// <summary>The number of the team listing <paramref name="playerId"/>; -1 when none does.</summary>
    public int GetPlayerTeam(string playerId) => Teams.FindIndex(team => team.Contains(playerId));

    public bool OnSameTeam(string otherIDArg) =>
        !PvP || !string.IsNullOrEmpty(otherIDArg) && GetPlayerTeam(LocalPlayerId) == GetPlayerTeam(otherIDArg);
}
