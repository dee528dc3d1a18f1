using Platform.Rooms;

/// <summary>
/// Repeats the master's civilian moves on the other clients. Only the master decides what civilians do, so a call
/// from any other sender is dropped and logged.
/// </summary>
public class CivilianNetworkControl : Behaviour
{
    CivilianContainer? _civilianContainer;

    protected override void Awake() => _civilianContainer = GetComponent<CivilianContainer>();

    PhotonView? View => _civilianContainer.Exists() && _civilianContainer.PhotonViewCivilian.Exists() ? _civilianContainer.PhotonViewCivilian : null;

    // Moves and stops go out all through a civilian's stroll: the typed calls box nothing.
    PhotonView? Sender => MPHelper.IsMultiplayer() ? View : null;

    public void CivCrouchOnClient() => Sender?.RPC(nameof(CivCrouch), RpcTarget.Others);

    public void CivMoveToPointOnClient(bool run, Vector3 pos) => Sender?.RPC(nameof(CivMoveToPoint), RpcTarget.Others, run, pos);

    public void CivStopOnClient(Vector3 lookAt) => Sender?.RPC(nameof(CivStop), RpcTarget.Others, lookAt);

    public void CivTurnOffOnClient() => Sender?.RPC(nameof(CivTurnOff), RpcTarget.All);

    static bool FromMaster(PhotonMessageInfo info, string call)
    {
        if (info.Sender is { IsMasterClient: true })
            return true;
        Debug.LogWarning($"\"{call}\" from player {info.Sender?.ActorNumber.ToString() ?? "unknown"}, who is not the master; ignored.");
        return false;
    }

    CivilianMoveControl? Move => _civilianContainer.Exists() && _civilianContainer.MoveControl.Exists() ? _civilianContainer.MoveControl : null;

    [PunRPC]
    public void CivCrouch(PhotonMessageInfo info)
    {
        if (FromMaster(info, nameof(CivCrouch)))
            Move?.Crouch();
    }

    [PunRPC]
    public void CivMoveToPoint(bool run, Vector3 pos, PhotonMessageInfo info)
    {
        if (FromMaster(info, nameof(CivMoveToPoint)))
            Move?.MoveToPosition(run, pos);
    }

    [PunRPC]
    public void CivStop(Vector3 lookAt, PhotonMessageInfo info)
    {
        if (!FromMaster(info, nameof(CivStop)) || Move is not { } move)
            return;
        move.Stop();
        move.LookAt(lookAt);
    }

    [PunRPC]
    public void CivTurnOff(PhotonMessageInfo info)
    {
        if (FromMaster(info, nameof(CivTurnOff)))
            gameObject.SetActive(false);
    }
}
