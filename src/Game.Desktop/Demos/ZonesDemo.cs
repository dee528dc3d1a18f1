namespace Game.Desktop.Demos;

/// <summary>
/// The bank level from above with its co-operative zones shown: crew markers in the lobby, the east wing and two by
/// the bus stop; the areas holding them (blue) open the spawn zones they name (red), and the car zones (yellow) count
/// the player waiting at the start and the two by the bus stop. The police car then arrives on a clip of the pool of
/// the busier car zone.
/// </summary>
public static class ZonesDemo
{
    public const string Option = "zones";
    public const string Name = "ZonesDemo";
    const int DemoIndex = 147;
    static readonly Vector3[] Crew = [new(8f, 0f, -5f), new(22f, 0f, -5f), new(-9f, 0f, 12f), new(-8f, 0f, 13f)];

    public static void Register() => BankOverview.Register(DemoIndex, Name, OnBankLoaded);

    static void OnBankLoaded()
    {
        // The heist demo plays alone, which puts the zones away; this demo takes them out again and shows them.
        if (GameObject.FindObjectsOfType<MultiplayerZonesControl>(true).FirstOrDefault() is { } zones)
        {
            zones.transform.root.gameObject.SetActive(true);
            zones.DebugMode = true;
        }
        for (var i = 0; i < Crew.Length; i++)
        {
            var character = new GameObject("DemoCrew " + i) { transform = { position = Crew[i] } };
            var marker = new GameObject("MPPlayer");
            marker.transform.SetParent(character.transform);
            marker.AddComponent<MPPlayer>();
            marker.AddComponent<SphereCollider>().isTrigger = true;
            marker.AddComponent<Rigidbody>().isKinematic = true;
        }
        DemoPoliceArrival.HoldBack();
        BankOverview.Camera("ZonesDemoCamera", new Vector3(0f, 58f, -46f), 55f);
    }
}
