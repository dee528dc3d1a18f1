/*
 * Runs a whole start against the loopback backend shared by the class and skips through the
 * tutorial to the menu. Content path, scene list and backend must all be set before StartIndex is
 * loaded, because loading that scene begins the run.
 */
using Engine;
using Engine.SceneManagement;
using Game.Tests.BackendClient;
using Game.Tests.Boot;

namespace Game.Tests.Intake;

/// <summary>A start as the desktop makes it, against the local backend: the menu opens on the profile the backend keeps, the crime map's missions loaded.</summary>
public sealed class DesktopStartTests : Frames, IClassFixture<LoopbackServer>, IDisposable
{
    readonly LoopbackServer server;

    public DesktopStartTests(LoopbackServer server)
    {
        this.server = server;
        DesktopStartBed.Serve();
    }

    [Fact]
    public void A_first_start_reaches_the_menu_with_the_new_players_profile_set_up_and_saved()
    {
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.Register();
        BackendService.Backend = Track(server.NewBackend());
        SceneManager.LoadScene(GameScenes.StartIndex);

        TutorialSkip.ToTheMenu();

        Assert.True(GetDataControl.PlayerDataReceived);
        Assert.True(BackendService.Backend.IsAuthenticated());
        Assert.Contains(Data.Player.Items, i => i.Name == "Falcon");
        Assert.Equal(3, Data.Player.CurrentLoadout!.Count);
        Assert.Contains(CrimeMapMissions.LoadedMissions, m => m.MissionID == 634);
        // Only failed loads and refusals count here; another logged error does not fail the test.
        Assert.DoesNotContain(Log.Errors, e => e.Contains("could not be loaded", StringComparison.Ordinal) || e.Contains("refused", StringComparison.Ordinal));
    }

    /// <summary>
    /// Naming IDisposable again on this class makes a call through the interface reach this method,
    /// which then calls the hidden base one.
    /// </summary>
    public new void Dispose()
    {
        LoadingRun.Clear();
        base.Dispose();
    }
}
