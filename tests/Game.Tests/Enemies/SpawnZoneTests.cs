using System.Numerics;
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Enemies;

/// <summary>The co-operative areas open spawn zones as players walk, and a zone wave chooses a few open zones.</summary>
public class SpawnZoneTests
{
    static string[] Open(MultiplayerZonesControl zones) => [.. zones.SpawnZones.Where(z => z.IsActive).Select(z => z.OriginalName).Order()];

    // A crew member's marker as the character templates carry it.
    static Transform Crew(string name)
    {
        var character = new GameObject(name);
        character.transform.position = new Vector3(100f, 0f, 100f);
        var marker = new GameObject("MPPlayer");
        marker.transform.SetParent(character.transform);
        marker.AddComponent<MPPlayer>();
        marker.AddComponent<SphereCollider>().isTrigger = true;
        marker.AddComponent<Rigidbody>().isKinematic = true;
        return character.transform;
    }

    [Fact]
    public void In_the_bank_zones_open_and_close_as_two_players_walk_through_the_areas()
    {
        using var fixture = new SceneFixture();
        MissionManager.MultiplayerMission = true;
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(5, 0.05f);
        var zones = ResourceManager.MPZonesControl!;
        Assert.Equal(6, zones.SpawnZones.Length);
        Assert.All(zones.SpawnZones, z => Assert.False(z.AreaRenderer!.enabled));
        var first = Crew("First");
        var second = Crew("Second");
        void Walk(Transform who, float x, float z)
        {
            who.position = new Vector3(x, 0f, z);
            EngineSandbox.Tick(3, 0.05f);
        }

        // The local player's character waits at the start in the street, which opens its own zones.
        Assert.Equal(["Back Alley", "Bus Stop", "Street North"], Open(zones));
        Walk(first, 8f, -5f);
        Assert.Equal(["Back Alley", "Bus Stop", "Manager Office", "Street North", "Street South"], Open(zones));
        Walk(second, 22f, -5f);
        Assert.Equal(["Back Alley", "Bus Stop", "Street North", "Street South"], Open(zones));
        Walk(second, 8f, -6f);
        Assert.Equal(["Archive", "Back Alley", "Bus Stop", "Manager Office", "Street North", "Street South"], Open(zones));

        // The entrance overlaps the lobby and the street: a player counted in the lobby stays there.
        Walk(first, 1f, -4.5f);
        Assert.Equal([1, 0, 2], zones.PlayersCountPerArea.Take(3));
        Walk(first, -10f, -14f);
        Assert.Equal("Street", first.GetComponentInChildren<MPPlayer>()!.CurrentZone!.OriginalName);
        Assert.Equal([("Car Zone South", 2)], zones.UsedCarZones.Select(u => (u.CarZone!.OriginalName, u.PlayersCount)));
        Assert.Empty(fixture.Errors);
        MissionManager.DestroyObjects();
    }
}
