namespace Game.Desktop.Demos;

/// <summary>
/// The bank level from above with its co-operative zones shown: two crew markers, one in the lobby and one in the east
/// wing; the areas holding them (blue) open the spawn zones they name (red), and the street's car zone (yellow) counts
/// the player waiting at the start.
/// </summary>
public static class ZonesDemo
{
    public const string Option = "zones";
    public const string Name = "ZonesDemo";
    const int DemoIndex = 147;
    static readonly Vector3[] Crew = [new(8f, 0f, -5f), new(22f, 0f, -5f)];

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
        BankOverview.Camera("ZonesDemoCamera", new Vector3(0f, 58f, -46f), 55f);
    }
}
