/// <summary>
/// Decides how the game logs in: one provider per login method, the automatic login with the method saved last
/// (falling back to the device), intentional links that may switch accounts, unlinks, and the methods linked on the server.
/// </summary>
public partial class AuthenticatonManager : Behaviour
{
    const string LoginMethodKey = "LoginMethod";
    const string SocialConnectionsKey = "SOCIAL_CONNECTIONS_DATA";
    const string UserCancelled = "User cancelled";
    const int MinimumMethodsToUnlink = 3;

    readonly OrderedDictionary<AuthMethod, IAuthProvider> authProviders = new()
    {
        [AuthMethod.Device] = new AuthProviderDevice(),
        [AuthMethod.GameCenter] = new AuthProviderGameCenter(),
        [AuthMethod.Facebook] = new AuthProviderFacebook(),
        [AuthMethod.GooglePlayGames] = new AuthProviderGooglePlayGames(),
        [AuthMethod.SignInWithApple] = new AuthProviderSignInWithApple(),
    };

    readonly OrderedDictionary<AuthMethod, string> authMethodCodingMap = new()
    {
        [AuthMethod.GameCenter] = "GC",
        [AuthMethod.Facebook] = "FB",
        [AuthMethod.GooglePlayGames] = "GPG",
        [AuthMethod.SignInWithApple] = "SWA",
    };

    readonly OrderedDictionary<AuthMethod, string> gameSparksMethodCodingMap = new()
    {
        [AuthMethod.GameCenter] = "GC",
        [AuthMethod.Facebook] = "FB",
        [AuthMethod.GooglePlayGames] = "GY",
        [AuthMethod.SignInWithApple] = "AP",
    };

    public static AuthenticatonManager? Instance { get; private set; }

    static AuthenticatonManager() => Runtime.ResetCallbacks += () => Instance = null;

    /// <summary>
    /// The methods linked on the server, then <see cref="AuthMethod.Device"/>; none until the social connections are
    /// loaded. Each load makes a new set and removals only follow a reload, so the set keeps insertion order.
    /// </summary>
    public HashSet<AuthMethod>? ConnectedAuthMethods { get; set; }

    /// <summary>The method the next start logs in with, kept in "LoginMethod"; an absent or unknown code is the device.</summary>
    public AuthMethod LastConnectedAuthMethod
    {
        get
        {
            var code = KeyValueStore.GetString(LoginMethodKey, string.Empty);
            return authMethodCodingMap.FirstOrDefault(entry => entry.Value == code, KeyValuePair.Create(AuthMethod.Device, string.Empty)).Key;
        }
        set
        {
            if (value == AuthMethod.Device)
                KeyValueStore.DeleteKey(LoginMethodKey);
            else
                KeyValueStore.SetString(LoginMethodKey, authMethodCodingMap[value]);
            KeyValueStore.Save();
        }
    }

    public AuthProviderFacebook? FacebookAuthProvider => authProviders.GetValueOrDefault(AuthMethod.Facebook) as AuthProviderFacebook;

    public AuthProviderGooglePlayGames? GooglePlayGamesAuthProvider =>
        authProviders.GetValueOrDefault(AuthMethod.GooglePlayGames) as AuthProviderGooglePlayGames;

    /// <summary>Logs in silently with the saved method; only its failure to authenticate falls back to the device.</summary>
    public async Task<BackendService.AuthenticationResponse> ConnectAuthAuto()
    {
        try
        {
            return await authProviders[LastConnectedAuthMethod].Connect(true);
        }
        catch (ConnectionExceptionFailedToAuthenticate)
        {
            return await authProviders[AuthMethod.Device].Connect(true);
        }
    }

    /// <summary>Reads the methods linked on the server into <see cref="ConnectedAuthMethods"/>.</summary>
    public async Task LoadSocialConnections()
    {
        var reply = new TaskCompletionSource<BackendService.AccountDetailsResponse>();
        BackendService.Backend.AccountDetailsRequest(response => reply.TrySetResult(response));
        var details = await reply.Task;
        if (details.Errors is { } errors)
            throw new InvalidOperationException(errors.JSON);
        var externalIds = details.ExternalIds?.BaseData ?? throw new InvalidDataException("The account details carry no external ids.");
        var methods = new HashSet<AuthMethod>();
        foreach (var code in externalIds.Keys)
        {
            var method = gameSparksMethodCodingMap.FirstOrDefault(entry => entry.Value == code).Key;
            if (method == AuthMethod.None)
                throw new InvalidDataException("The account lists an unknown login method \"" + code + "\".");
            methods.Add(method);
        }
        methods.Add(AuthMethod.Device);
        KeyValueStore.SetString(SocialConnectionsKey, details.ExternalIds.JSON);
        KeyValueStore.Save();
        ConnectedAuthMethods = methods;
        Debug.Log("Loaded connected auth methods: " + string.Join(", ", methods));
    }

    /// <summary>Links <paramref name="method"/> at the player's request; the player's name on it, or none after a switch, a cancel or a failure.</summary>
    public async Task<string?> ConnectAuthIntentionally(AuthMethod method)
    {
        var provider = authProviders[method];
        try
        {
            var response = await provider.Connect(false);
            LastConnectedAuthMethod = method;
            ConnectedAuthMethods?.Add(method);
            if (response.UserId != AuthenticationHost.Current.PlayerID)
            {
                Debug.Log("Authentication Manager: switching to other account");
                AuthenticationHost.Current.ShowMessage(provider.Title, AuthenticationHost.Current.GetSingleText("Auth_Linked_Acc_Found"), "OK", null);
                AuthenticationHost.Current.LogAnalyticsEvent("profile_recovered");
                AuthenticationHost.Current.ReloadGame("AuthenticationManager->ConnectAuthIntentionally");
                return null;
            }
            Debug.Log("Authentication Manager: account stays the same");
            return await provider.OnInitialConnect(response);
        }
        catch (ConnectionExceptionFailedToAuthenticate e)
        {
            if (e.Message == UserCancelled)
                return null;
            AuthenticationHost.Current.ShowErrorPopup("Error", "Please try again", true, "Something went wrong", string.Empty);
            AuthenticationHost.Current.ReportNonFatal(e);
            return null;
        }
    }

    /// <summary>Unlinks <paramref name="method"/> and reloads; refused while fewer than three methods are linked.</summary>
    public async Task DisconnectMethod(AuthMethod method)
    {
        if (method == AuthMethod.Device)
            return;
        if (ConnectedAuthMethods is not { Count: >= MinimumMethodsToUnlink } connected)
        {
            AuthenticationHost.Current.ShowAlert(AuthenticationHost.Current.GetSingleText("Auth_Alert_Dialog_Title"),
                AuthenticationHost.Current.GetSingleText("Auth_Alert_Dialog_Desc"));
            return;
        }
        Debug.Log("Authentication Manager: calling provider disconnect");
        await authProviders[method].Disconnect();
        Debug.Log("Authentication Manager: provider disconnected successfully");
        connected.Remove(method);
        if (LastConnectedAuthMethod == method)
            LastConnectedAuthMethod = connected.FirstOr(other => other != AuthMethod.Device, AuthMethod.Device);
        Debug.Log("Authentication Manager: requesting game reload");
        AuthenticationHost.Current.ReloadGame("AuthenticationManager->DisconnectMethod");
    }

    public void ResetPlayerData()
    {
        foreach (var provider in authProviders.Values)
            provider.ResetPlayerData();
    }

    protected override void Awake() => Instance = this;

    protected override void Update()
    {
        foreach (var provider in authProviders.Values)
            provider.Update();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
