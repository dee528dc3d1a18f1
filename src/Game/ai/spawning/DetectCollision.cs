/// <summary>
/// A trigger inside a player area, a car zone or both: tells the scene's zone control when a player's marker comes
/// in or goes out.
/// </summary>
public class DetectCollision : Behaviour
{
    [NonSerialized] public PSAArea? ParentArea;
    [NonSerialized] public CarZone? CarZone;
    [NonSerialized] public MultiplayerZonesControl? MultiplayerZonesController;

    /// <summary>
    /// Either parent may be missing; the trigger then skips that half of its work.
    /// </summary>
    protected override void Start()
    {
        ParentArea = GetComponentInParent<PSAArea>();
        CarZone = GetComponentInParent<CarZone>();
        MultiplayerZonesController = MissionManager.ZonesControlOrNone();
    }

    void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != MPPlayer.MarkerTag || other.GetComponent<MPPlayer>() is not { } player || Zones() is not { } zones)
            return;
        // An overlapping area never takes a player from a non-overlapping one: entering
        // overlapping B from plain A leaves the player counted in A.
        if (ParentArea.Exists() && (!player.CurrentZone.Exists() || !ParentArea.OverlapingArea || player.CurrentZone.OverlapingArea))
        {
            // CurrentZone tells which area counted the player, so that count is lowered before the
            // field is overwritten.
            zones.ChangeCount(-1, player.CurrentZone, player.transform);
            zones.ChangeCount(1, ParentArea, player.transform);
            player.CurrentZone = ParentArea;
            zones.UpdateZonesV3();
        }
        if (CarZone.Exists())
        {
            // Car zones have no overlap rule; the last one entered wins.
            player.CurrentCarZone = CarZone;
            zones.ChangeCarZoneV2(true, CarZone);
        }
    }

    void OnTriggerExit(Collider other)
    {
        if (other.gameObject.tag != MPPlayer.MarkerTag || other.GetComponent<MPPlayer>() is not { } player || Zones() is not { } zones)
            return;
        if (ParentArea.Exists())
        {
            // If the player entered B before leaving A and B took the count over, A's exit must
            // not lower it again.
            if (player.CurrentZone == ParentArea)
            {
                zones.ChangeCount(-1, ParentArea, player.transform);
                // The player may still stand in another area, which then takes the count; with
                // none found, nobody is counted.
                player.CurrentZone = zones.GetZone(player);
                if (player.CurrentZone.Exists())
                    zones.ChangeCount(1, player.CurrentZone, player.transform);
            }
            zones.UpdateZonesV3();
            ResourceManager.EnemyWaveControllerScript?.ResetUsedSpawnZones();
        }
        if (CarZone.Exists())
        {
            // Only the current car zone is replaced, but each exit is reported to the zone
            // control.
            if (player.CurrentCarZone == CarZone)
                player.CurrentCarZone = zones.GetNewCarZone(player);
            zones.ChangeCarZoneV2(false, CarZone);
        }
    }

    /// <summary>
    /// Looks the control up again when Start found none or the held one is gone, and keeps the
    /// result.
    /// </summary>
    MultiplayerZonesControl? Zones() =>
        MultiplayerZonesController.Exists() ? MultiplayerZonesController : MultiplayerZonesController = MissionManager.ZonesControlOrNone();
}
