/*
 * Checks how the login manager saves its method, loads the linked methods, unlinks one and falls
 * back to the device. A test first sets the state through KeyValueStore, the manager's properties
 * or a client assigned to BackendService.Backend, then runs the manager call, mostly through
 * OnMain, and reads back the store, the manager and the recording Host. ScriptedBackend supplies a
 * chosen account details reply or a confirmed unlink, and the nested UnansweredBackend supplies a
 * failure record. The client has to be assigned before the manager call, because the request goes
 * to whichever client is current.
 */
using Engine;
using static AuthenticatonManager;

namespace Game.Tests.Auth;

public sealed class ManagerTests(AuthServer server) : AuthTestBed(server), IClassFixture<AuthServer>
{
    /// <summary>
    /// Inside the test methods the name resolves to this field, not to the constructor parameter,
    /// so the parameter is used only for initialization and the base call.
    /// </summary>
    readonly AuthServer server = server;

    /// <summary>
    /// The saved codes are not the server's codes: the account details name Google Play Games as
    /// GY, while a saved link writes GPG. A stored GY is therefore unknown here and reads as
    /// Device, just as a missing key does.
    /// </summary>
    [Theory]
    [InlineData(null, AuthMethod.Device)]
    [InlineData("FB", AuthMethod.Facebook)]
    [InlineData("GY", AuthMethod.Device)]
    [InlineData("SWA", AuthMethod.SignInWithApple)]
    public void The_saved_login_method_reads_its_code_and_anything_else_as_the_device(string? stored, AuthMethod expected)
    {
        if (stored is not null)
            KeyValueStore.SetString("LoginMethod", stored);

        Assert.Equal(expected, Manager.LastConnectedAuthMethod);
    }

    [Fact]
    public void Saving_the_device_deletes_the_code_and_any_other_method_stores_its_own()
    {
        Manager.LastConnectedAuthMethod = AuthMethod.Facebook;
        Assert.Equal("FB", KeyValueStore.GetString("LoginMethod"));

        // Facebook is saved first so that there is a key to delete. The device has no code of its
        // own; the absence of the key stands for it.
        Manager.LastConnectedAuthMethod = AuthMethod.Device;
        Assert.False(KeyValueStore.HasKey("LoginMethod"));
    }

    /// <summary>
    /// Device is not in the server's JSON but is appended after the mapped codes, so an empty
    /// object still gives a list of one.
    /// </summary>
    [Theory]
    [InlineData("{\"FB\":\"fb-1\",\"GY\":\"gpg-1\"}", new[] { AuthMethod.Facebook, AuthMethod.GooglePlayGames, AuthMethod.Device })]
    [InlineData("{}", new[] { AuthMethod.Device })]
    public void Social_connections_map_the_server_codes_in_order_then_the_device(string externalIds, AuthMethod[] expected)
    {
        BackendService.Backend = Track(new ScriptedBackend(server, externalIds));

        OnMain(Manager.LoadSocialConnections);

        Assert.Equal(expected, Manager.ConnectedAuthMethods!);
        // The reply is cached as the same JSON text the server sent, not rebuilt from the mapped
        // methods.
        Assert.Equal(externalIds, KeyValueStore.GetString("SOCIAL_CONNECTIONS_DATA"));
        Assert.True(Logged("Loaded connected auth methods: " + string.Join(", ", expected)));
    }

    /// <summary>
    /// An unknown code is not skipped: it fails the whole load. With null, ScriptedBackend leaves
    /// the externalIds key out of the reply, which is an error, unlike the empty object that means
    /// no links.
    /// </summary>
    [Theory]
    [InlineData("{\"XX\":\"1\"}")]
    [InlineData(null)]
    public void Social_connections_with_an_unknown_code_or_none_fail_the_load(string? externalIds)
    {
        BackendService.Backend = Track(new ScriptedBackend(server, externalIds));

        Assert.Throws<InvalidDataException>(() => OnMain(Manager.LoadSocialConnections));

        // Neither the list nor the cached text may be written before the reply has been mapped in
        // full, or a failed load would leave half a state behind.
        Assert.Null(Manager.ConnectedAuthMethods);
        Assert.False(KeyValueStore.HasKey("SOCIAL_CONNECTIONS_DATA"));
    }

    [Fact]
    public void Social_connections_the_server_does_not_answer_fail_instead_of_waiting()
    {
        DeviceLogin();
        BackendService.Backend = Track(new UnansweredBackend(server));

        // A failure record surfaces as InvalidOperationException, which keeps it apart from the
        // InvalidDataException thrown for a reply with bad content.
        Assert.Throws<InvalidOperationException>(() => OnMain(Manager.LoadSocialConnections));

        Assert.Null(Manager.ConnectedAuthMethods);
    }

    /// <summary>
    /// With Facebook and Device linked the count is two, so unlinking Facebook is refused with an
    /// alert. Unlinking Device is refused without one.
    /// </summary>
    [Theory]
    [InlineData(AuthMethod.Facebook, true)]
    [InlineData(AuthMethod.Device, false)]
    public void Unlinking_below_three_methods_or_the_device_sends_nothing(AuthMethod method, bool alerted)
    {
        var scripted = new ScriptedBackend(server, null);
        BackendService.Backend = Track(scripted);
        Manager.ConnectedAuthMethods = [AuthMethod.Facebook, AuthMethod.Device];

        OnMain(() => Manager.DisconnectMethod(method));

        Assert.Empty(scripted.Events);
        Assert.Equal(alerted ? ["alert [Auth_Alert_Dialog_Desc]"] : [], Host.Shown);
        Assert.Equal([AuthMethod.Facebook, AuthMethod.Device], Manager.ConnectedAuthMethods);
        Assert.Empty(Host.Reloads);
    }

    /// <summary>
    /// Starting from Facebook, GameCenter and Device, removing Facebook leaves GameCenter first, so
    /// the saved code goes from FB to GC. ScriptedBackend answers the event with an empty success,
    /// which is the confirmation the local changes wait for.
    /// </summary>
    [Fact]
    public void Unlinking_the_saved_method_moves_the_save_to_the_next_linked_one_and_reloads()
    {
        var scripted = new ScriptedBackend(server, null);
        BackendService.Backend = Track(scripted);
        Manager.ConnectedAuthMethods = [AuthMethod.Facebook, AuthMethod.GameCenter, AuthMethod.Device];
        Manager.LastConnectedAuthMethod = AuthMethod.Facebook;
        // Set beforehand so that the stored "no" below can only come from the unlink clearing it.
        Manager.FacebookAuthProvider!.ConnectedBeforeWithFB = true;

        OnMain(() => Manager.DisconnectMethod(AuthMethod.Facebook));

        Assert.Equal(["SOCIAL_DISCONNECT_REQUEST SYSTEM_ID=FB"], scripted.Events);
        Assert.Equal([AuthMethod.GameCenter, AuthMethod.Device], Manager.ConnectedAuthMethods);
        Assert.Equal("GC", KeyValueStore.GetString("LoginMethod"));
        Assert.Equal("no", KeyValueStore.GetString("ConnectedBeforeWithFB"));
        Assert.Equal(["AuthenticationManager->DisconnectMethod"], Host.Reloads);
    }

    [Fact]
    public void An_unlink_the_server_does_not_confirm_changes_nothing_locally()
    {
        // No scripted client is assigned here, so the unlink request goes to the local server and
        // gets no confirmation.
        DeviceLogin();
        Manager.ConnectedAuthMethods = [AuthMethod.Facebook, AuthMethod.GameCenter, AuthMethod.Device];
        Manager.LastConnectedAuthMethod = AuthMethod.Facebook;

        // The failure reaches the caller as an exception. The list, the saved code and the reload
        // must all come after the server's answer, since changing any of them earlier would leave
        // the device disagreeing with the account.
        Assert.Throws<InvalidOperationException>(() => OnMain(() => Manager.DisconnectMethod(AuthMethod.Facebook)));

        Assert.Equal([AuthMethod.Facebook, AuthMethod.GameCenter, AuthMethod.Device], Manager.ConnectedAuthMethods);
        Assert.Equal("FB", KeyValueStore.GetString("LoginMethod"));
        Assert.Empty(Host.Reloads);
    }

    /// <summary>
    /// Facebook is saved but nobody has signed in to the network, so the automatic connect creates
    /// a device account, which is why NewPlayer is true. The saved code stays FB, because the
    /// fallback does not count as a choice of method.
    /// </summary>
    [Fact]
    public void A_saved_facebook_login_with_the_network_logged_out_falls_back_silently_to_the_device()
    {
        Manager.LastConnectedAuthMethod = AuthMethod.Facebook;

        var response = OnMain(Manager.ConnectAuthAuto);

        Assert.True(response.NewPlayer);
        Assert.Equal(response.UserId, CurrentUser());
        Assert.Empty(Host.Shown);
        Assert.Equal("FB", KeyValueStore.GetString("LoginMethod"));
    }

    [Fact]
    public void Resetting_player_data_logs_the_social_network_out_and_forgets_the_link()
    {
        DeviceLogin();
        // Linking first logs the network in and sets the remembered flag, so the reset has both to
        // undo.
        Link(AuthMethod.Facebook);

        Manager.ResetPlayerData();

        Assert.False(Network.IsLoggedIn);
        Assert.False(Manager.FacebookAuthProvider!.ConnectedBeforeWithFB);
    }

    // The account details call fails as a call to a server without the handler does: the callback gets the failure record.
    sealed class UnansweredBackend(AuthServer server) : NakamaBackend("127.0.0.1", "http", server.Host.ClientUrl.Port, server.Host.AnonymousUrl.Port)
    {
        /// <summary>
        /// The callback is posted rather than invoked inline, so it does not run inside the request
        /// call. The error record carries a ShortCode instead of account data.
        /// </summary>
        public override void AccountDetailsRequest(Action<BackendService.AccountDetailsResponse>? logEvent) =>
            MainThread.Post(() => logEvent?.Invoke(new BackendService.AccountDetailsResponse(
                new BackendService.RequestData().Add("error", new BackendService.RequestData().AddString("ShortCode", "REQUEST_ACCOUNT_DETAILS")))));
    }
}
