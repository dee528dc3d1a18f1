using BackendServer;
using Engine;
using Game.Tests.BackendClient;
using Game.Tests.Boot;

namespace Game.Tests.Intake;

/// <summary>
/// The local backend stopped while the menu is shown and started again at the same address: the game shows the
/// "Server unavailable" popup, a retry while the backend is still away comes back to that popup instead of leaving the
/// loading screen waiting, and a retry once it is back reloads into the menu on the same account.
/// </summary>
public sealed class BackendLossStartTests : Frames, IClassFixture<LoopbackServer>, IAsyncLifetime, IDisposable
{
    const string Unavailable = "Server unavailable";

    BackendHost host = null!;
    BackendOptions options = LoopbackServer.Options("backend-loss");

    public BackendLossStartTests(LoopbackServer _) => DesktopStartBed.Serve();

    public async Task InitializeAsync()
    {
        host = await BackendHost.StartAsync(options);
        // Started again later at the same address, as a restarted service would be.
        options = LoopbackServer.Options("backend-loss");
        options.Port = host.ClientUrl.Port;
        options.AnonymousPort = host.AnonymousUrl.Port;
        NakamaBackendSettings.LocalServer = new LocalBackendAddress("127.0.0.1", "http", options.Port, options.AnonymousPort);
        // An earlier test's tear-down may have made a backend for the build's own host; the starts here use the local one.
        BackendService.Backend = null;
    }

    public Task DisposeAsync() => host.StopAsync();

    [Fact]
    public void A_lost_backend_shows_the_popup_and_its_retry_reaches_the_menu_once_the_backend_is_back()
    {
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.Register();
        GameScenes.StartGame();
        TutorialSkip.ToTheMenu();
        var account = Data.Player.PlayerID;

        OnMain(host.StopAsync);
        PumpUntil(() => Shown(Unavailable));
        Retry();
        PumpUntil(() => Shown(Unavailable));

        host = OnMain(() => BackendHost.StartAsync(options));
        Retry();
        PumpUntil(() => CheckActiveScene.IsMenu() && GetDataControl.PlayerDataReceived);

        Assert.Equal(account, Data.Player.PlayerID);
        Assert.False(ErrorPopup.Instance!.IsActive);
    }

    static bool Shown(string title) => ErrorPopup.Instance is { IsActive: true, PopUpHeader.text: var header } && header == title;

    // The popup's button, pressed as the player presses it; the popup closes first.
    static void Retry()
    {
        ErrorPopup.Instance!.ActionButton!.onClick.Invoke();
        PumpUntil(() => !Shown(Unavailable));
    }

    public new void Dispose()
    {
        NakamaBackendSettings.LocalServer = null;
        LoadingRun.Clear();
        base.Dispose();
    }
}
