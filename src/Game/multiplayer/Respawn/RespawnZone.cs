/// <summary>A spawn zone: its active child points, handed out in turn from the local player's place in his side.</summary>
public class RespawnZone : Behaviour
{
    /// <summary>The side the zone serves; -1 for a zone any side may use until the respawn control gives it one.</summary>
    public int TeamIndex = -1;

    int _currentPositionIndex;
    RespawnPos[]? _respawnPositions;

    public RespawnPos? GetNextPosition()
    {
        if (_respawnPositions is null)
            SpawnInit();
        return _respawnPositions!.Length == 0 ? null : FindNextAvailableSpawnPoint();
    }

    /// <summary>The start index is the local player's place among his side's sorted ids, the same order on every client.</summary>
    public void SpawnInit()
    {
        _currentPositionIndex = 0;
        if (TeamIndex != -1 && MultiplayerManager.Instance.CurrentMatch?.MPTeams.Teams.GetValueOrDefault(TeamIndex) is { } team)
        {
            _currentPositionIndex = Math.Max(0, team.PlayerIds.IndexOf(Data.Player.PlayerID ?? string.Empty));
            Debug.Log("POSITION INDEX: " + _currentPositionIndex);
            foreach (var id in team.PlayerIds)
                Debug.Log("PLAYERS: " + id);
        }
        _respawnPositions = GetComponentsInChildren<RespawnPos>().Where(point => point.isActiveAndEnabled).ToArray();
    }

    /// <summary>From the match's first death on, the point at the death count, so clients that saw the same deaths agree.</summary>
    public RespawnPos FindNextAvailableSpawnPoint()
    {
        if (MpCheckGameState.Instance is { DeathCounter: not 0 } state && state.Exists())
            _currentPositionIndex = state.DeathCounter;
        var index = _currentPositionIndex % _respawnPositions!.Length;
        Debug.Log("SELECTED INDEX: " + index);
        _currentPositionIndex++;
        return _respawnPositions[index];
    }
}
