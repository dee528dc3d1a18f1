/// <summary>An enemy spawn zone: open while the players' areas say so, with its baked spawn points.</summary>
public class ESZone : ZoneBox
{
    /// <summary>Where enemies appear; baked by <see cref="SpawnZonesGeneratePoints"/>.</summary>
    public List<Vector3> SpawnPoints = [];

    /// <summary>The zone is open.</summary>
    [NonSerialized] public bool IsActive;
}
