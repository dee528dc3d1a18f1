/*
 * Checks what the pause panel's skip button sends and where it leaves the player, with a recording
 * backend in place of a server. Setup registers the scenes, installs that backend and puts the
 * profile in the tutorial before the button exists. Each test makes its SceneFixture first, then
 * calls Setup and SkipTutorial and ticks the engine while the menu loads or the popup opens.
 */
using Engine;
using Engine.SceneManagement;
using Game.Tests.Profile;
using Game.Tests.Requests;
using Game.Tests.Scene;

namespace Game.Tests.Hud;

/// <summary>Skipping the tutorial from the pause panel: the profile update, the three mission-list requests and the way to the menu.</summary>
public sealed class SkipTutorialTests : IDisposable
{
    public void Dispose() => TutorialProfile.Set(false);

    static (SkipTutorialButton Skip, RecordingBackend Backend) Setup()
    {
        GameScenes.Register();
        var backend = new RecordingBackend();
        BackendService.Backend = backend;
        new GameObject("Boot").AddComponent<InstantiateLoadingScreen>();
        var canvas = new GameObject("CanvasNewImported", typeof(Engine.UI.RectTransform), typeof(Engine.UI.Canvas), typeof(UI_PanelControlWithFade));
        TutorialProfile.Set(true);
        var skip = new GameObject("SkipTutorial").AddComponent<SkipTutorialButton>();
        skip.PanelControl = canvas.GetComponent<UI_PanelControlWithFade>();
        // Two ticks let the new components start before a test presses the button.
        EngineSandbox.Tick(2, 0.1f);
        return (skip, backend);
    }

    [Fact]
    public void Skipping_ends_the_tutorial_sends_its_four_requests_and_loads_the_menu()
    {
        using var fixture = new SceneFixture();
        var (skip, backend) = Setup();

        skip.SkipTutorial();

        Assert.Equal(-1, Data.Player.TutorialIndex);
        // The order is part of the check: the profile update goes first, and its payload is read
        // from Sent[0] below.
        Assert.Equal(["UPDATE_PLAYER", "GET_TEST_MISSIONS_JSON", "GET_MULTIPLAYER_MISSIONS_JSON", "GET_MISSIONS_WITH_LINEAR_PROGRESSION"], backend.Sent.Select(s => s.Key));
        Assert.Contains("\"TutorialIndex\":-1", backend.Sent[0].Payload);
        Assert.True(EngineSandbox.RunUntil(CheckActiveScene.IsMenu, 100, 0.1f), "the menu loads");
    }

    [Fact]
    public void A_failed_mission_list_leaves_the_player_in_the_mission_with_the_server_unavailable_popup()
    {
        using var fixture = new SceneFixture();
        var (skip, backend) = Setup();
        // Only the last of the four requests is made to fail, and the reply has to be in place
        // before the skip sends it.
        backend.Replies["GET_MISSIONS_WITH_LINEAR_PROGRESSION"] = new(null, true, BackendService.GSObject.FromJson("""{"error":"timeout"}"""));
        var popup = EngineObject.Instantiate(Resources.Load<GameObject>("Prefabs/Popups/ErrorPopup")!).GetComponent<ErrorPopup>()!;
        var scene = SceneManager.GetActiveScene().name;

        skip.SkipTutorial();
        EngineSandbox.Tick(20, 0.1f);

        Assert.Equal(PopupState.Opened, popup.PopupState);
        Assert.Equal("Unable to load data. Please retry", popup.PopUPDesc!.text);
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
        // The failed list does not undo the skip: the tutorial stays ended although the player
        // remains in the same scene.
        Assert.Equal(-1, Data.Player.TutorialIndex);
    }
}
