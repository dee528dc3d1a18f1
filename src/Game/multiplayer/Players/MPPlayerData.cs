/// <summary>One player of the running match: his character, its network view id and what he announced at spawn.</summary>
public class MPPlayerData(GameObject? playerObject, string playerId, int photonViewId, int hp, int armor, bool muteHimself, string userName, int playerLevel)
{
    readonly CancelFlag _playerToken = new();

    public GameObject? PlayerObject { get; } = playerObject;

    public string PlayerId { get; } = playerId;

    public int PhotonViewId { get; } = photonViewId;

    public int Hp { get; } = hp;

    public int Armor { get; } = armor;

    public bool MuteHimSelf { get; } = muteHimself;

    public string UserName { get; } = userName;

    public int PlayerLevel { get; } = playerLevel;

    /// <summary>The player was destroyed; late replies about him are dropped.</summary>
    public bool IsCreatingOfPlayerCanceled => _playerToken.IsCancellationRequested;

    public void CancelPlayerCreationOnDestroy() => _playerToken.Cancel();
}
