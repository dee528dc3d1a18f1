/// <summary>The running match's state checker; the least form keeps who is out and turns a player back on for the respawn.</summary>
public class MpCheckGameState : Behaviour
{
    public static MpCheckGameState? Instance;

    /// <summary>The PvP match time left, in seconds.</summary>
    public float matchDuration;

    /// <summary>Players out of the match and who took them out, by player id.</summary>
    public readonly Dictionary<string, (int ShooterId, int BodyPart)> PlayersOut = [];

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void PlayerOut(string playerId, int shooterId, int bodyPart) => PlayersOut[playerId] = (shooterId, bodyPart);

    /// <summary>The respawn screen has run out: the local player comes back, unless the mission is over.</summary>
    public void TurnOnPlayer(string playerId)
    {
        PlayersOut.Remove(playerId);
        if (MissionManager.MissionEnded)
            return;
        if (ResourceManager.PlayerContainer is { PlayerControlSc: { } control } && control.Exists())
            control.Respawn();
    }
}
