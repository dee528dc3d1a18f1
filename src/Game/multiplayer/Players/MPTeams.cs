/// <summary>
/// This client's copy of the sides of a player-versus-player match, by team id in ascending order. Outside PvP every
/// player counts as being on the local player's side.
/// </summary>
public class MPTeams
{
    const string LogColour = "#ddddff";

    readonly SortedDictionary<int, MPTeamData> _teams = [];

    public SortedDictionary<int, MPTeamData> Teams => _teams;

    /// <summary>Adds the player to the side, creating it when absent; false when the player was there already.</summary>
    public bool AddToTeam(int teamId, int photonId, string playerId, string userName)
    {
        if (!_teams.TryGetValue(teamId, out var team))
            _teams[teamId] = team = new MPTeamData(teamId);
        var added = team.AddPlayerToTeam(photonId, playerId);
        CustomDebug.Log(string.Format(added ? "Added player with Username:{0} to team {1}" : "Player with username:{0} is already added to team {1}",
            userName, teamId), LogColour);
        return added;
    }

    /// <summary>The first side, in ascending id, holding the view id; -1 when none does.</summary>
    public int GetPlayerTeam(int photonId) => FindTeam(team => team.PhotonIds.Contains(photonId));

    /// <summary>The first side, in ascending id, holding the user id; -1 when none does.</summary>
    public int GetPlayerTeam(string playerId) => FindTeam(team => team.PlayerIds.Contains(playerId));

    /// <summary>Outside PvP always true; in PvP false for an empty id, else whether the local player's side is the other's (two players on no side count as together).</summary>
    public bool OnSameTeam(string otherIDArg)
    {
        if (EquipItem.MultiplayerType != Enumerations.MultiplayerType.PvP)
            return true;
        return !string.IsNullOrEmpty(otherIDArg) && LocalTeam() == GetPlayerTeam(otherIDArg);
    }

    /// <summary>The same by view id; false for -1 in PvP.</summary>
    public bool OnSameTeam(int otherPIDArg)
    {
        if (EquipItem.MultiplayerType != Enumerations.MultiplayerType.PvP)
            return true;
        return otherPIDArg != -1 && LocalTeam() == GetPlayerTeam(otherPIDArg);
    }

    public void RemoveFromTeam(int teamId, int photonId, string playerId)
    {
        if (_teams.TryGetValue(teamId, out var team))
            team.RemovePlayer(photonId, playerId);
    }

    /// <summary>The last side, among ids 0 to the number of sides minus one, that does not hold the player; -1 when none.</summary>
    public int GetOpponentTeam(string playerId)
    {
        var opponent = -1;
        for (var id = 0; id < _teams.Count; id++)
        {
            if (_teams.TryGetValue(id, out var team) && !team.PlayerIds.Contains(playerId))
                opponent = id;
        }
        return opponent;
    }

    int LocalTeam() => GetPlayerTeam(Data.Player.PlayerID ?? string.Empty);

    int FindTeam(Func<MPTeamData, bool> holds)
    {
        foreach (var (id, team) in _teams)
        {
            if (holds(team))
                return id;
        }
        return -1;
    }
}
