using Assets.DataModels;
using Engine.InputSystem;

public partial class MPMatch
{
    /// <summary>The side for a new player: first 0, then 1; then by fill, by level (balancing on) or by size.</summary>
    public int GetAvailableTeam(string playerId)
    {
        var teams = MPTeams.Teams;
        if (teams.Count == 0)
            return 0;
        if (teams.Count == 1)
            return 1;
        var (zero, one) = (Members(0), Members(1));
        if (MetaData.Config?.Multiplayer?.PVP?.TeamDeathmatch?.BalanceTeams == true)
        {
            var half = MaxPlayers >> 1;
            if (zero >= half)
                return 1;
            if (one >= half)
                return 0;
            if (TeamMember(playerId) is { } player)
                return Math.Abs(player.PlayerLevel - CalculateAverageTeamLevel(0)) <= Math.Abs(player.PlayerLevel - CalculateAverageTeamLevel(1)) ? 1 : 0;
        }
        return zero > one ? 1 : 0;
    }

    /// <summary>Enters an announced player into the registry and asks for the loadouts his side decides.</summary>
    public void AddToTeam(int teamId, string PlayerId)
    {
        if (TeamMember(PlayerId) is not { } player)
        {
            CustomDebug.Log("There is no player with ID:" + PlayerId, "#ff0000");
            return;
        }
        MPTeams.AddToTeam(teamId, player.PhotonViewId, player.PlayerId, player.UserName);
        if (PlayerId == Data.Player.PlayerID)
        {
            LoadTeamPlayerLoadouts(teamId);
            return;
        }
        var sameTeam = MPTeams.OnSameTeam(PlayerId);
        Debug.Log(sameTeam
            ? "<color=white> LoadServerPlayerLoadout ON SAME TEAM " + PlayerId + "</color>"
            : "<color=white> LoadServerPlayerLoadout ON OPPONENT TEAM " + PlayerId + "</color>");
        LoadServerPlayerLoadout(player, sameTeam, 0);
    }

    /// <summary>The local player's side is known: his team-mates' loadouts are asked for again for the lobby.</summary>
    public void LoadTeamPlayerLoadouts(int teamId)
    {
        if (!MPTeams.Teams.TryGetValue(teamId, out var team))
            return;
        foreach (var member in team.PlayerIds.Where(id => id != Data.Player.PlayerID).ToList())
        {
            if (GetPlayer(member) is { } mate)
                LoadServerPlayerLoadout(mate, true, 0);
        }
    }

    /// <summary>The members' summed levels over the side's member count, members without an active record counted as 0.</summary>
    public int CalculateAverageTeamLevel(int team)
    {
        if (!MPTeams.Teams.TryGetValue(team, out var data) || data.PlayerIds.Count == 0)
            return 0;
        return data.PlayerIds.Sum(id => TeamMember(id)?.PlayerLevel ?? 0) / data.PlayerIds.Count;
    }

    /// <summary>Key T, in every build: each side with its average level and its members' names and levels.</summary>
    public void LogTeams()
    {
        if (!Input.GetKeyDown(KeyCode.T))
            return;
        for (var id = 0; id < MPTeams.Teams.Count; id++)
        {
            Debug.Log("  -TEAM-  " + id);
            Debug.Log("  -TEAM AVG LEVEL-  " + CalculateAverageTeamLevel(id));
            foreach (var member in MPTeams.Teams.GetValueOrDefault(id)?.PlayerIds ?? [])
            {
                var player = TeamMember(member);
                Debug.Log("----------   " + (player?.UserName ?? member) + "   " + (player?.PlayerLevel ?? 0));
            }
        }
    }

    int Members(int team) => MPTeams.Teams.GetValueOrDefault(team)?.PlayerIds.Count ?? 0;

    MPPlayerData? TeamMember(string playerId) => _playerObjects.GetValueOrDefault(playerId);
}
