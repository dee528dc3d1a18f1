using Platform.Rooms;
using Status = Enumerations.ActionStatus;

public partial class New3dButtons
{
    const int NoTap = int.MaxValue;

    public int PhotonID;

    public string GetOwner() => _ownerID;

    /// <summary>Records who finished the button, for a kind that reads its owner after completion.</summary>
    protected void AssignOwner(string id) => _ownerID = id;

    /// <summary>
    /// Takes a claim on the button: accepted when it is no later than the best claim known here. The multiplayer
    /// sync reassigns owners with time 0.
    /// </summary>
    public void SetOwner(string id, int serverTimestamp) => TakeClaim(id, serverTimestamp, int.MinValue);

    /// <summary>Remote call "SetOwner": the claimant is the call's sender, whatever id the call names.</summary>
    [PunRPC]
    void SetOwner(string id, int serverTimestamp, PhotonMessageInfo info)
    {
        if (info.Sender is not { } sender)
            return;
        TakeClaim(sender.ActorNumber.ToString(), serverTimestamp, sender.ActorNumber);
    }

    void TakeClaim(string owner, int serverTimestamp, int actor)
    {
        if (serverTimestamp > _serverTimestamp || (serverTimestamp == _serverTimestamp && actor > _claimActor))
            return;
        (_serverTimestamp, _claimActor, _ownerID) = (serverTimestamp, actor, owner);
    }

    /// <summary>Remote call "OnStateChanged": the owner announces the button's status.</summary>
    [PunRPC]
    public void OnStateChanged(int action, PhotonMessageInfo info)
    {
        if (FromOwnerOrMaster(info, nameof(OnStateChanged)))
            OnStateChanged((Status)action);
    }

    public void OnStateChanged(Status action) => ActionStatus = action;

    [PunRPC]
    public void StopActionOnServer(PhotonMessageInfo info)
    {
        if (FromOwnerOrMaster(info, nameof(StopActionOnServer)))
            StopPlacing();
    }

    [PunRPC]
    public void StartActionOnServer(PhotonMessageInfo info)
    {
        if (FromOwnerOrMaster(info, nameof(StartActionOnServer)))
            StartAction();
    }

    [PunRPC]
    public void EndActionOnServer(PhotonMessageInfo info)
    {
        if (FromOwnerOrMaster(info, nameof(EndActionOnServer)))
            EndAction();
    }

    /// <summary>The id this peer owns buttons by: its actor number in a match, the profile's player id outside.</summary>
    public string LocalPlayerId() =>
        MPHelper.IsMultiplayer() ? LocalActor().ToString()
        : string.IsNullOrEmpty(Data.Player.PlayerID) ? "local" : Data.Player.PlayerID;

    int LocalActor() => (ButtonPhotonView.Exists() ? ButtonPhotonView.Client : PhotonNetwork.Client).LocalPlayer.ActorNumber;

    protected bool IsOwnedHere() => _ownerID.Length > 0 && _ownerID == LocalPlayerId();

    /// <summary>One statistics point for the local player when he owns the button; the other peers run the same step for him.</summary>
    protected void LogOwnersStat(Enumerations.StatPointsType kind)
    {
        if (IsOwnedHere() && PlayerGameplayStats.Instance is { } stats && stats.Exists())
            stats.LogStats(kind);
    }

    /// <summary>Runs the step here alone, or on every peer through the button's view in a match.</summary>
    protected void RunEverywhere(string remoteCall, Action local)
    {
        if (!MPHelper.IsMultiplayer())
            local();
        else
            ButtonPhotonView?.RPC(remoteCall, RpcTarget.All);
    }

    /// <summary>
    /// A master switch (or a player leaving) puts back a button someone was approaching or placing at: Ready again on
    /// every copy and any claim starts afresh, but its owner stays known until a new claim comes, so the calls he sent
    /// before he heard of the switch (his placing done, the action started) still count here.
    /// </summary>
    public void ReleaseHeldAction()
    {
        ResetScale();
        ActionStatus = Status.Ready;
        FadeScript?.ResetColors();
        ResetHoldDuration();
        _serverTimestamp = NoTap;
        _claimActor = int.MaxValue;
        _actionStatusPreviousForReset = Status.Ready;
    }

    // Back at Ready nobody owns the button and any claim starts afresh.
    void ClearOwner()
    {
        _serverTimestamp = NoTap;
        _claimActor = int.MaxValue;
        if (IsOwnedHere() && ButtonPhotonView.Exists())
            ButtonPhotonView.RPC(nameof(OnStateChanged), RpcTarget.Others, (int)Status.Ready);
        _ownerID = string.Empty;
        ResetScale();
    }

    bool FromOwnerOrMaster(PhotonMessageInfo info, string call)
    {
        if (info.Sender is { } sender && (sender.IsMasterClient || sender.ActorNumber.ToString() == _ownerID))
            return true;
        Debug.LogWarning($"\"{call}\" on button {name} from {info.Sender?.ActorNumber.ToString() ?? "an unknown player"}, who neither owns it nor is the master; ignored.");
        return false;
    }
}
