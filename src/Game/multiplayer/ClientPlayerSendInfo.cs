using Platform.Rooms;

/// <summary>
/// The local player's network sender on its object view: each notice is one remote call to all other players,
/// sent only while a multiplayer match runs.
/// </summary>
public class ClientPlayerSendInfo : Behaviour
{
    PhotonView? _view;

    protected override void Awake() => _view = GetComponent<PhotonView>();

    /// <summary>Firing starts; sent at once, so the others see the first shot without the usual batching delay.</summary>
    public void SendStartShoot()
    {
        if (Send("StartShoot"))
            PhotonNetwork.SendAllOutgoingCommands();
    }

    public void SendEndShoot() => Send("StopShoot");

    public void SendReloadWeapon() => Send("ReloadWeapon");

    public void SendChangeWeapon() => Send("ChangeWeapon");

    public void SendTurnOnBag() => Send("TurnOnBag");

    public void SendTurnOffBag() => Send("TurnOffBag");

    public void HideWeapon() => Send("HideWeapon");

    public void UnhideWeapon() => Send("UnhideWeapon");

    public void SendLoadNewWeapon(string weaponName, int index, string[] attachments, string skin, int level, string rarity) =>
        Send("LoadNewWeapon", weaponName, index, attachments, skin, level, rarity);

    public void SendStats(int viewId, Enumerations.StatPointsType kind, int value) => Send("SendStats", viewId, (int)kind, value);

    public void SendAcc(int viewId, short accuracy) => Send("SendAcc", viewId, accuracy);

    bool Send(string call, params object?[] arguments)
    {
        if (!MPHelper.IsMultiplayer() || !_view.Exists())
            return false;
        _view!.RPC(call, RpcTarget.Others, arguments);
        return true;
    }
}
