/*
 * Runs a whole first start against a loopback server and inspects the static player and mission
 * data it fills. The constructor puts the shipped documents into the server's content folder, the
 * test then sets the content path, registers the scenes, installs a backend client and loads the
 * start scene. Frames are pumped until the menu is the active scene, and only then is the state
 * read.
 */
using Engine;
using Engine.SceneManagement;
using Game.Tests.BackendClient;

namespace Game.Tests.Intake;

/// <summary>A start as the desktop makes it, against the local backend: the menu opens on the profile the backend keeps, the crime map's missions loaded.</summary>
public sealed class DesktopStartTests : Frames, IClassFixture<LoopbackServer>, IDisposable
{
    readonly LoopbackServer server;

    public DesktopStartTests(LoopbackServer server)
    {
        this.server = server;
        var missions = Directory.GetFiles(Path.Combine(RepositoryPaths.Content, "missions"), "*.json").Select(f => "missions/" + Path.GetFileName(f));
        // Paths are relative to the content root, so each document keeps its subfolder on both
        // sides. Overwriting lets the copy run again over a folder that already holds the files.
        foreach (var document in new[] { "profiles/new_player.json", "config/meta_data.json", "config/runtime_data.json", "config/graphic_settings.json",
                     "config/parameters/AttachmentParameters.json", "config/mission_lists.json",
                     "config/benchmark_devices.json", "config/daily_gifts.json", "config/property_sets.json", "dev/banned_accounts.json" }.Concat(missions))
        {
            var target = Path.Combine(LoopbackServer.Folder, "content", document);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(RepositoryPaths.Content, document), target, overwrite: true);
        }
    }

    [Fact]
    public void A_first_start_reaches_the_menu_with_the_new_players_profile_set_up_and_saved()
    {
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.Register();
        BackendService.Backend = Track(server.NewBackend());
        SceneManager.LoadScene(GameScenes.StartIndex);

        PumpUntil(CheckActiveScene.IsMenu);

        Assert.True(GetDataControl.PlayerDataReceived);
        Assert.True(BackendService.Backend.IsAuthenticated());
        Assert.Contains(Data.Player.Items, i => i.Name == "Falcon");
        Assert.Equal(3, Data.Player.CurrentLoadout!.Count);
        Assert.Contains(CrimeMapMissions.LoadedMissions, m => m.MissionID == 634);
        // Only errors with these two phrases fail the test; other logged errors do not.
        Assert.DoesNotContain(Log.Errors, e => e.Contains("could not be loaded", StringComparison.Ordinal) || e.Contains("refused", StringComparison.Ordinal));
    }

    // The start leaves the configuration, the collection store and the stood-in graphics profiles behind.
    public new void Dispose()
    {
        // This Dispose hides the base one, and the class lists IDisposable again so that interface
        // calls land here; the base cleanup runs only because it is called explicitly.
        LoadingRun.Clear();
        base.Dispose();
    }
}
