/// <summary>
/// The diamond match: the friends button starts it only once the player has accepted its entry fee, and the fee is
/// debited when the room is ready; too few diamonds open the need-diamonds popup instead of the lobby.
/// </summary>
public partial class MultiplayerMissionPanel
{
    public void OnDiamondMatch()
    {
        if (Locked)
        {
            InfoMessageControl.ShowInfoMessage(UnlockMessage("MP_Region_Unlock_Popup"));
            return;
        }
        if (!Diamonds.Exists())
        {
            Debug.LogError("MultiplayerMissionPanel: no DiamondsHelper is set, so the diamond match cannot start.");
            return;
        }
        // A fee registered by an earlier attempt that never reached its debit must not be charged again.
        Diamonds.Reset();
        Diamonds._type = DiamondsHelper.MultiplayerType.FRIENDS;
        Diamonds.OnLaunchWithDiamonds();
    }

    void StartDiamondMatch(DiamondsHelper.MultiplayerType type)
    {
        TurnOnLobby();
        OnInviteFriends();
    }

    void DebitDiamondMatch()
    {
        if (_currentRoom?.IsDiamondMatch == true && Diamonds.Exists())
            Diamonds.DebitDiamonds();
    }
}
