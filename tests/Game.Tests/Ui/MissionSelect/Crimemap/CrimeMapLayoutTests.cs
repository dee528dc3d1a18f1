using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Menu;
using System.Numerics;

namespace Game.Tests.MissionSelect;

/// <summary>
/// The shipped crime map as a first-region player opens it, with two easy jobs, a normal and a hard one: whichever job is centred, every entry
/// stands below the header with the multiplayer entry whole on the screen, the locked multiplayer entry tells no difficulty, and the camera's marks draw nothing.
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
            var entry = "{\"OriginalMission\":" + bank + ",\"DerivedMission\":" + bank + ",\"Region\":\"R1\"}";
            CrimeMapMissions.LoadAllMissions(BackendService.GSObject.FromJson("{\"easyMissions\":[" + entry + "," + entry + "],\"normalMissions\":[" + entry + "],\"hardMissions\":[" + entry + "]}"));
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

    // Each job in turn is centred, as a tap on it does; the lowest one lifts the others furthest.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void With_any_job_centred_the_regions_entries_stand_below_the_header_and_the_multiplayer_entry_in_view(int width, int height)
    {
        OpenTheMap(width, height);
        var header = Box(GameObject.Find("MenuHeader")!.GetComponent<RectTransform>()!);
        var entries = EngineObject.FindObjectsOfType<MapButton>().Where(b => b.gameObject.activeInHierarchy && b.ButtonTransform != null).ToList();
        var multiplayer = GameObject.Find("MultiplayerButton")!.GetComponent<MapButton>()!;
        var jobs = entries.Where(e => e != multiplayer).ToList();

        Assert.Equal(4, jobs.Count);
        foreach (var job in jobs)
        {
            job.OnClick();
            EngineSandbox.Tick(150, ShippedMenuBed.Frame);
            foreach (var entry in entries)
            {
                var box = Box(entry.ButtonTransform!);
                Assert.True(box.Bottom >= 0f && box.Top < header.Bottom - ClearOfHeader,
                    $"with the job at {job.MapButtonSlot?.transform.position} centred, the entry at {entry.MapButtonSlot?.transform.position} spans {box.Bottom} to {box.Top} px, the header starts at {header.Bottom} px");
            }
            // The map pans sideways, so a far job may start beyond an edge; the multiplayer entry is kept in view.
            var kept = Box(multiplayer.ButtonTransform!);
            Assert.True(kept.Left >= 0f && kept.Right <= width, $"the multiplayer entry at {kept} leaves the {width} px wide screen");
        }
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
