using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Menu;
using System.Numerics;

namespace Game.Tests.MissionSelect;

/// <summary>
/// The shipped crime map as a first-region player opens it, with an easy, a normal and a hard job: every entry stands
/// below the header with the multiplayer entry whole on the screen, the locked multiplayer entry tells no difficulty, and the camera's marks draw nothing.
/// </summary>
public sealed class CrimeMapLayoutTests : IDisposable
{
    // Pixels of map between an entry and the header, so the two read apart.
    const float ClearOfHeader = 12f;

    ShippedMenuBed? bed;

    public void Dispose()
    {
        CrimeMapMissions.LoadedMissions = [];
        EquipItem.SelectedMission = null;
        bed?.Dispose();
    }

    void OpenTheMap(int width, int height)
    {
        bed = new ShippedMenuBed(() =>
        {
            EngineSandbox.SetScreenSize(width, height);
            Data.Player.MissionProgression = new MissionProgression { Completed = true };
            KeyValueStore.SetString("LinearProgressionStatus", "true");
            var bank = File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json"));
            var entry = "[{\"OriginalMission\":" + bank + ",\"DerivedMission\":" + bank + ",\"Region\":\"R1\"}]";
            CrimeMapMissions.LoadAllMissions(BackendService.GSObject.FromJson("{\"easyMissions\":" + entry + ",\"normalMissions\":" + entry + ",\"hardMissions\":" + entry + "}"));
            CrimeMapMissions.SetDefaultMPButton();
        });
        ShippedMenuBed.Click("CrimeMapButton");
        PopupController.Instance?.HideAll();
        EngineSandbox.Tick(150, ShippedMenuBed.Frame);
    }

    static (float Left, float Bottom, float Right, float Top) Box(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void The_first_regions_entries_stand_between_the_header_and_the_bottom_and_the_multiplayer_entry_in_view(int width, int height)
    {
        OpenTheMap(width, height);
        var header = Box(GameObject.Find("MenuHeader")!.GetComponent<RectTransform>()!);
        var entries = EngineObject.FindObjectsOfType<MapButton>().Where(b => b.gameObject.activeInHierarchy && b.ButtonTransform != null).ToList();

        Assert.True(entries.Count >= 4, $"{entries.Count} entries on the map");
        foreach (var entry in entries)
        {
            var box = Box(entry.ButtonTransform!);
            Assert.True(box.Bottom >= 0f && box.Top < header.Bottom - ClearOfHeader, $"{entry.name} spans {box.Bottom} to {box.Top} px, the header starts at {header.Bottom} px");
        }
        // The map pans sideways, so a far mission may start beyond an edge; the multiplayer entry is kept in view.
        var multiplayer = Box(GameObject.Find("MultiplayerButton")!.GetComponent<MapButton>()!.ButtonTransform!);
        Assert.True(multiplayer.Left >= 0f && multiplayer.Right <= width, $"the multiplayer entry at {multiplayer} leaves the {width} px wide screen");
        Assert.Empty(bed!.Errors);
    }

    [Fact]
    public void The_locked_multiplayer_entry_shows_no_skulls_and_the_regions_camera_marks_draw_nothing()
    {
        OpenTheMap(1280, 720);
        var entry = GameObject.Find("MultiplayerButton")!.GetComponent<MapButton>()!;

        Assert.True(entry.transform.Find("MPButton/RegionLockCatcher")!.gameObject.activeSelf, "the entry is not locked");
        Assert.DoesNotContain(entry.ListOfSKulls, skull => skull.enabled);
        Assert.All(EngineObject.FindObjectsOfType<RegionCameraPosition>(), mark => Assert.Null(mark.GetComponent<MeshRenderer>()));
    }
}
