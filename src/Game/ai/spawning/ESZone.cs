/// <summary>An enemy spawn zone: open while the players' areas say so, with its baked spawn points.</summary>
public class ESZone : ZoneBox
{
    /// <summary>Where enemies appear; baked by <see cref="SpawnZonesGeneratePoints"/>.</summary>
    public List<Vector3> SpawnPoints = [];

    /// <summary>The zone is open.</summary>
    [NonSerialized] public bool IsActive;

    /// <summary>This zone with the players whose areas open it, as the latest zone choice found them.</summary>
    [NonSerialized] public readonly EnemyWaveController.ZoneWithPlayers Opening;

    // Room for a full crew, so that filling the players never grows the list mid-fight.
    const int CrewRoom = 4;

    public ESZone() => Opening = new(this, new List<Transform>(CrewRoom));
}
