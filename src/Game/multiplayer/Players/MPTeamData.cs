/// <summary>One side of a PvP match: its members' user ids, sorted, and their characters' view ids at the same places.</summary>
public class MPTeamData
{
    public List<int> PhotonIds = [];

    /// <summary>Kept sorted with the default, culture-aware comparison, so every client agrees on each member's place.</summary>
    public List<string> PlayerIds = [];

    public int TeamId { get; set; }

    public MPTeamData(int teamId) => TeamId = teamId;

    public bool AddPlayerToTeam(int photonId, string playerId)
    {
        if (PhotonIds.Contains(photonId))
        {
            Debug.Log("Player already added to the team.");
            return false;
        }
        PlayerIds.Add(playerId);
        PlayerIds.Sort(StringComparer.CurrentCulture);
        PhotonIds.Insert(PlayerIds.IndexOf(playerId), photonId);
        return true;
    }

    public void UpdatePlayerPhotonViewId(string playerId, int photonViewId)
    {
        Debug.Log("UpdatePlayerPhotonViewId->Matchdata already exist. Updating players photonId");
        var index = PlayerIds.IndexOf(playerId);
        if (index >= 0 && index < PhotonIds.Count)
            PhotonIds[index] = photonViewId;
    }

    public void RemovePlayer(int photonId, string playerId)
    {
        CustomDebug.Log(string.Format("Removing player with photonId:{0} and playerId:{1} from team {2}", photonId, playerId, TeamId), "#ff0000");
        PhotonIds.Remove(photonId);
        PlayerIds.Remove(playerId);
    }
}
