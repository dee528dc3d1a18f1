using Platform.Rooms;

public partial class MPMatch
{
    static SyncGameState? Sync => SyncGameState.Instance is { } sync && sync.Exists() ? sync : null;

    // A late joiner, a player back from a drop-out or from another app: the master hands him the mission.
    void SyncEnteredPlayer(Player otherPlayer)
    {
        if (MPHelper.IsServer() && !CheckActiveScene.IsMenu() && otherPlayer.UserId is { Length: > 0 } userId)
            Sync?.SendState(userId);
    }

    void SyncLeftPlayer(string userId, bool characterStays)
    {
        if (Sync is not { } sync)
            return;
        if (characterStays)
            sync.SetUpGameStateOnOtherPlayerLeftRoom(userId);
        if (_currentMasterClient?.UserId is { } masterId)
            sync.RefreshButtonOwners(masterId);
    }

    // Back in the room: the others learn this body's weapon; a client that is still the master resends the mission to all.
    void SyncAfterReconnect()
    {
        if (Sync is not { } sync)
            return;
        sync.SendCurrentWeapon();
        if (!CheckActiveScene.IsMenu() && Data.Player.PlayerID is { Length: > 0 } playerId && PhotonNetwork.MasterClient?.UserId == playerId)
            sync.SendState(SyncGameState.EveryReceiver);
    }

    void SyncMasterSwitch(Player newMasterClient)
    {
        if (Sync is not { } sync)
            return;
        if (!string.IsNullOrEmpty(newMasterClient.UserId))
            sync.RefreshButtonOnMasterSwitch();
        sync.TransferOwnership(newMasterClient.ActorNumber);
    }
}
