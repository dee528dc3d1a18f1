/*
 * Instantiates the shipped error popup in an engine sandbox and checks what ShowPopup writes to it
 * and when it refuses to open. The constructor sets the content path and registers the UI
 * components first, because loading the prefab depends on both. The player name is set there too,
 * since the user block prints it.
 */
using Engine;
using Game.Tests.Core;

namespace Game.Tests.UI;

public sealed class ErrorPopupTests : IDisposable
{
    readonly EngineSandbox sandbox = new();
    readonly ErrorPopup popup;

    public ErrorPopupTests()
    {
        Application.contentPath = RepositoryPaths.Content;
        UiSceneComponents.Register();
        popup = EngineObject.Instantiate(Resources.Load<GameObject>("Prefabs/Popups/ErrorPopup")!).GetComponent<ErrorPopup>()!;
        Data.Player.DisplayName = "Rook";
    }

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void After_the_multiple_devices_error_no_later_error_is_shown()
    {
        // Other code reaches the popup through the static instance, so the copy under test has to
        // be that one.
        Assert.Same(popup, ErrorPopup.Instance);
        popup.ShowPopup(ErrorPopup.MultipleDevicesTitle, "Popup_Multiple_Devices_Info", false, "", "", null, "Popup_Close");
        Assert.Equal(PopupState.Opening, popup.PopupState);
        PopupScene.Settle();
        popup.Hide();
        PopupScene.Settle();

        // An accepted call would leave the state at Opening at once, as the first one did. Closed
        // without settling therefore shows that both the other error and the repeated one were
        // refused.
        popup.ShowPopup("Server unavailable", "Unable to connect to server", true, "", "ConnectionMonitor");
        popup.ShowPopup(ErrorPopup.MultipleDevicesTitle, "Popup_Multiple_Devices_Info", false, "", "");
        Assert.Equal(PopupState.Closed, popup.PopupState);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void The_description_is_cut_to_2000_characters_and_the_user_block_and_debug_lines_follow_their_switches(bool userInformation, bool developmentBuild)
    {
        DevelopmentBuild.Use(developmentBuild);
        var retries = 0;

        popup.ShowPopup("Data parse error", new string('x', 2500), userInformation, "timeout", "MISSION_FINISHED", () => retries++);

        // 2500 characters go in and 2000 come out; the header is passed through whole.
        Assert.Equal(2000, popup.PopUPDesc!.text.Length);
        Assert.Equal("Data parse error", popup.PopUpHeader!.text);
        Assert.Equal(userInformation ? 1f : 0f, popup.UserInformation!.alpha);
        Assert.Equal(userInformation ? "Name: Rook" : string.Empty, popup.PlayerName!.text);
        Assert.Equal((developmentBuild, developmentBuild), (popup.Error!.enabled, popup.Method!.enabled));
        // The backend environment and the test-distribution check are developer text.
        var developerLines = userInformation && developmentBuild;
        // Both switches are needed here: with user information on but a release build, the name
        // shows while these two texts stay without developer content.
        Assert.Equal((developerLines, developerLines ? "TF: yes" : ""), (popup.EnviromentVersion!.text.StartsWith("env: "), popup.TestFlightText!.text));
        popup.ActionButton!.onClick.Invoke();
        Assert.Equal(1, retries);
    }
}
