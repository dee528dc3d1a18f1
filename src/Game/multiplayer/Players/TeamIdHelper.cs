using Platform.Rooms;

/// <summary>
/// A player character's side assignment: the owner asks the master for a side, the master announces every side to
/// all clients, and a new master sends the whole table again.
/// </summary>
public class TeamIdHelper : MonoBehaviourPun
{
    PhotonView? _photonView;
    MPPlayerData? _playerData;
    MPMatch? _mpMatch;
    PunMonobehaviourProxy? _proxy;

    /// <summary>The user id of the character's player, from the record the match handed over.</summary>
    public string PlayerId => _playerData?.PlayerId ?? string.Empty;

    public string UserName => _playerData?.UserName ?? string.Empty;

    protected override void Awake()
    {
        _proxy = PunMonobehaviourProxy.Instance;
        _proxy.OnMasterClientSwitchedCallback += OnMasterClientSwitched;
    }

    protected override void OnDestroy()
    {
        if (_proxy is not null)
            _proxy.OnMasterClientSwitchedCallback -= OnMasterClientSwitched;
    }

    /// <summary>Only the owner of the character goes on: the master picks his side itself, any other client asks the master.</summary>
    public void Init(MPPlayerData playerData, MPMatch mpMatch, PhotonView? view)
    {
        _playerData = playerData;
        _mpMatch = mpMatch;
        _photonView = view;
        // Only this process's own character goes on; a view of another room client in the same process is that client's.
        if (view is not { IsMine: true } || view.Client != PhotonNetwork.Client)
            return;
        var playerId = PlayerId;
        if (PhotonNetwork.IsMasterClient)
        {
            var side = mpMatch.MPTeams.GetPlayerTeam(playerId);
            if (side == -1)
                side = mpMatch.GetAvailableTeam(playerId);
            Debug.Log("<color=white> Master send TeamID " + side + "</color>");
            RPC_SentTeam(side, playerId);
        }
        else
            view.RPC(nameof(RPC_AssignTeam), RpcTarget.MasterClient, playerId);
        PhotonNetwork.SendAllOutgoingCommands();
    }

    /// <summary>On the master: a client asks a side for its own player; the answer carries the whole table.</summary>
    [PunRPC(From = RpcSender.Owner)]
    public void RPC_AssignTeam(string playerId)
    {
        if (!PhotonNetwork.IsMasterClient || _mpMatch is not { } match || _photonView is not { } view)
            return;
        if (playerId != PlayerId)
        {
            Debug.LogWarning($"\"RPC_AssignTeam\" on the character of {PlayerId} asked a side for {playerId}; ignored.");
            return;
        }
        var existing = match.MPTeams.GetPlayerTeam(playerId);
        if (existing != -1)
        {
            Debug.Log(string.Format("RPC_AssignTeam->PLayer {0} already exist in team {1}", playerId, existing));
            return;
        }
        view.RPC(nameof(RPC_SentTeam), RpcTarget.All, match.GetAvailableTeam(playerId), playerId);
        SendTable(match, view);
    }

    /// <summary>On every client: the master's announcement of a side; the first one for a player stands.</summary>
    [PunRPC(From = RpcSender.Master)]
    public void RPC_SentTeam(int teamId, string playerId)
    {
        if (_mpMatch is not { } match || match.MPTeams.GetPlayerTeam(playerId) != -1)
            return;
        Debug.Log(string.Format("RPC_SentTeam->Player with Id:{0} and UserName:{1} to team {2}", PlayerId, UserName, teamId));
        match.AddToTeam(teamId, playerId);
    }

    void OnMasterClientSwitched(Player newMasterClient)
    {
        if (_playerData is not null && _mpMatch is { } match && _photonView is { } view && view.Exists() && PhotonNetwork.IsMasterClient)
            SendTable(match, view);
    }

    static void SendTable(MPMatch match, PhotonView view)
    {
        foreach (var team in match.MPTeams.Teams.Values)
        {
            foreach (var member in team.PlayerIds)
                view.RPC(nameof(RPC_SentTeam), RpcTarget.All, team.TeamId, member);
        }
        PhotonNetwork.SendAllOutgoingCommands();
    }
}
