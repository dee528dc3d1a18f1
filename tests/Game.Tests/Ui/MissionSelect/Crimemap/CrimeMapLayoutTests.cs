using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Menu;
using System.Numerics;

namespace Game.Tests.MissionSelect;

/// <summary>
/// The shipped crime map as a first-region player opens it, with two easy jobs, a normal and a hard one: whichever job is centred, every entry
/// stands below the header with the multiplayer entry whole on the screen, the locked multiplayer entry tells no difficulty, and the camera's marks draw nothing;
/// a newcomer's beginner road stands whole on the screen, clear of the toast.
/// </summary>
public sealed class CrimeMapLayoutTests : IDisposable
{
    // Pixels of map between an entry and the header, so the two read apart.
    const float ClearOfHeader = 12f;
    // Pixels between an entry and a side of the screen, so it does not read as cut.
    const float EdgeAir = 8f;
    // Pixels between the beginner road's jobs and the screen's right side, so the last job does not read as pushed
    // against it.
    const float RoadAir = 48f;

    ShippedMenuBed? bed;

    public void Dispose()
    {
        CrimeMapMissions.LoadedMissions = [];
        EquipItem.SelectedMission = null;
        bed?.Dispose();
    }

    void OpenTheMap(int width, int height, Action setUp)
    {
        bed = new ShippedMenuBed(() =>
        {
            EngineSandbox.SetScreenSize(width, height);
            setUp();
            CrimeMapMissions.SetDefaultMPButton();
        });
        ShippedMenuBed.Click("CrimeMapButton");
        PopupController.Instance?.HideAll();
        EngineSandbox.Tick(150, ShippedMenuBed.Frame);
    }

    static void LoadMissions(int easy, int normal, int hard)
    {
        var bank = File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json"));
        var entry = "{\"OriginalMission\":" + bank + ",\"DerivedMission\":" + bank + ",\"Region\":\"R1\"}";
        string List(int count) => "[" + string.Join(",", Enumerable.Repeat(entry, count)) + "]";
        CrimeMapMissions.LoadAllMissions(BackendService.GSObject.FromJson("{\"easyMissions\":" + List(easy) + ",\"normalMissions\":" + List(normal) + ",\"hardMissions\":" + List(hard) + "}"));
    }

    void OpenTheFinishedMap(int width, int height) => OpenTheMap(width, height, () =>
    {
        Data.Player.MissionProgression = new MissionProgression { Completed = true };
        KeyValueStore.SetString("LinearProgressionStatus", "true");
        LoadMissions(easy: 2, normal: 1, hard: 1);
    });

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
        OpenTheFinishedMap(width, height);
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


    // The beginner road opens with its job in progress centred and its panel open. The toast that a tap on the locked
    // multiplayer entry raises rises from the screen's foot; while it reads (not yet faded) it lies over no entry.
    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(960, 540, 0)]
    [InlineData(1600, 600, 0)]
    [InlineData(1280, 720, 2)]
    public void On_the_beginner_road_each_job_its_label_and_the_multiplayer_entry_stand_whole_on_the_screen_clear_of_the_toast(int width, int height, int jobInProgress)
    {
        OpenTheMap(width, height, () =>
        {
            Data.Player.MissionProgression = jobInProgress == 0 ? null : new MissionProgression { Index = jobInProgress };
            LoadMissions(easy: 3, normal: 0, hard: 0);
        });
        var header = Box(GameObject.Find("MenuHeader")!.GetComponent<RectTransform>()!);
        var entries = EngineObject.FindObjectsOfType<MapButton>().Where(b => b.gameObject.activeInHierarchy && b.ButtonTransform != null).ToList();
        var boxes = entries.Select(e => (Name: e.name, Box: Box(e.ButtonTransform!)))
            .Concat(entries.Where(e => e.CurrentMission is { activeInHierarchy: true }).Select(e => (Name: "next-job label", Box: Box(e.CurrentMission!.GetComponent<RectTransform>()!))))
            .ToList();

        Assert.Equal(4, entries.Count);
        // A later job centred may leave the done ones beyond the left edge; the job in progress, its label and the
        // multiplayer entry are whole, and the jobs ahead stand clear of the right side.
        var kept = boxes.Where(b => b.Name is "next-job label" or "MultiplayerButton" || b.Box.Right > 0f).ToList();
        Assert.Equal(jobInProgress == 0 ? 5 : 4, kept.Count);
        foreach (var (name, box) in kept)
            Assert.True(box.Left >= EdgeAir && box.Right <= width - RoadAir && box.Bottom >= 0f && box.Top < header.Bottom - ClearOfHeader,
                $"the {name} spans {box} on the {width}×{height} screen under a header from {header.Bottom} px");

        InfoMessageControl.ShowInfoMessage("Multiplayer unlocks in region 2");
        for (var frame = 0; frame < 120 && EngineObject.FindObjectOfType<InfoMessage>() is { } toast; frame++)
        {
            if (toast.InfoCanvas!.alpha >= 0.5f)
            {
                var band = Box(toast.GetComponent<RectTransform>()!);
                var under = boxes.Where(b => b.Box.Left < band.Right && band.Left < b.Box.Right && b.Box.Bottom < band.Top && band.Bottom < b.Box.Top);
                Assert.False(under.Any(), $"the toast at {band} lies over {string.Join(", ", under)}");
            }
            EngineSandbox.Tick(1, ShippedMenuBed.Frame);
        }
        Assert.Empty(bed!.Errors);
    }

    [Fact]
    public void The_locked_multiplayer_entry_shows_no_skulls_and_the_regions_camera_marks_draw_nothing()
    {
        OpenTheFinishedMap(1280, 720);
        var entry = GameObject.Find("MultiplayerButton")!.GetComponent<MapButton>()!;

        Assert.True(entry.transform.Find("MPButton/RegionLockCatcher")!.gameObject.activeSelf, "the entry is not locked");
        Assert.DoesNotContain(entry.ListOfSKulls, skull => skull.enabled);
        Assert.All(EngineObject.FindObjectsOfType<RegionCameraPosition>(), mark => Assert.Null(mark.GetComponent<MeshRenderer>()));
    }
}
