/*
 * Logs the player in by device, and links or logs in Facebook, Game Center, Google Play and Apple
 * identities. Without a session a social request authenticates and stores the result through
 * SetNewSession; with one it links the identity to the current account. If the server answers that
 * the identity already exists, the request authenticates as its owner and SwitchTo changes
 * accounts. Success ends in ComposeSuccessfulAuthenticationResponse, which asks the server for the
 * player's id, while other API errors of the first attempt come back as an error response. The
 * session, socket and isTerminated fields are shared with the rest of the class.
 */
using System.Globalization;
using Assets.Scripts.GameSparks.Exceptions;
using System.Text;
using Nakama;
using Newtonsoft.Json;
using Platform.Social;

public partial class NakamaBackend
{
    const string InitialInfoCall = "COMPAT_INTERNAL_RPC_GET_INITIAL_INFO";
    const string GameCenterLinkCall = "SYSTEM_SOCIAL_LINK_GAME_CENTER";
    const string GooglePlayGamesLinkCall = "SYSTEM_SOCIAL_LINK_GOOGLE_PLAY_GAMES";
    /// <summary>
    /// Compared with the whole error message of the server, so it must match letter for letter.
    /// </summary>
    const string GameCenterPlayerExists = "GC_PLAYER_EXISTS";
    const string LegacyGameCenterPlayerExists = "LEGACY_GC_PLAYER_EXISTS";
    /// <summary>
    /// Counts as no id: logging in with it would put every device that reports it on one account.
    /// </summary>
    const string UnavailableDeviceId = "n/a";
    /// <summary>
    /// The gRPC status ALREADY_EXISTS; in the social requests it leads to the account switch.
    /// </summary>
    const int AlreadyExistsCode = 6;

    /// <summary>The only host a Game Center public-key address may name; any other address is refused before it is sent.</summary>
    public static string GameCenterPublicKeyHost { get; } = "static.gc.apple.com";

    public override async Task<BackendService.AuthenticationResponse> DeviceAuthenticationRequest(BackendService.RequestData? scriptData, int? timeOut)
    {
        // The stored id wins over the device's own, so the player keeps the account even if the
        // system later reports another id.
        var id = KeyValueStore.GetString(DeviceIdKey, SystemInfo.deviceUniqueIdentifier);
        if (id == UnavailableDeviceId)
            id = Guid.NewGuid().ToString();
        // Saved before the login, so a retry after a failure uses the same id, which matters most
        // for a newly made Guid.
        KeyValueStore.SetString(DeviceIdKey, id);
        KeyValueStore.Save();
        var variables = LoginVariables();
        variables["DeviceId"] = id;
        try
        {
            // The true lets the server create an account for an unknown id; the social logins pass
            // false there and never create one.
            await SetNewSession(await client.AuthenticateDeviceAsync(id, null, true, variables));
        }
        catch (OperationCanceledException e) when (e.InnerException is ApiResponseException error)
        {
            // The library's cancellation can carry the server's last refusal as its inner
            // exception, and that one is handled by its status.
            HandleBadGatewayAndServiceUnavailable(error);
        }
        catch (OperationCanceledException e)
        {
            // The library gave up reaching the server; as a cancellation it would end the loading flow without a word.
            Debug.LogError("The device login did not reach the server: " + (e.InnerException ?? e).Message);
            throw new BackendNotAvailableException();
        }
        // Also reached when the handler above returns without throwing, so a login without a
        // session ends with a clear error.
        if (session is null)
            throw new InvalidOperationException("The device login left no session.");
        // Created is true when this login made the account, and becomes the reply's new-player
        // flag.
        return await ComposeSuccessfulAuthenticationResponse(session.Created);
    }

    public override async Task<BackendService.AuthenticationResponse> FacebookConnectRequest(string token, bool doNotLinkAcc, bool switchIfPossible)
    {
        // One combination is supported: link the identity, and switch accounts if it is taken. Any
        // other flags throw before anything is sent.
        if (doNotLinkAcc || !switchIfPossible)
            throw Unsupported("FacebookConnectRequest");
        try
        {
            if (session is null)
                await SetNewSession(await client.AuthenticateFacebookAsync(token, null, false, false));
            else
                await client.LinkFacebookAsync(session, token, false);
            return await ComposeSuccessfulAuthenticationResponse(false);
        }
        catch (ApiResponseException e) when (e.GrpcStatusCode == AlreadyExistsCode)
        {
            // The same token logs in as the owner of the identity; the current session stays until
            // SwitchTo replaces it.
            await SwitchTo(await client.AuthenticateFacebookAsync(token, null, false, false));
            return await ComposeSuccessfulAuthenticationResponse(false);
        }
        catch (ApiResponseException e)
        {
            // An ordinary refusal is returned, not thrown, so the caller finds it under "error" in
            // the reply.
            return ErrorResult("AccountLink", ErrorText(e));
        }
    }

    public override async Task<BackendService.AuthenticationResponse> GameCenterConnectRequest(string name, bool doNotLinkAcc, bool errOnSwitch,
        string externalID, string publicKeyUrl, string salt, string signature, bool switchIfPossible, bool syncName, long timestamp,
        BackendService.Data? scriptData)
    {
        if (doNotLinkAcc || errOnSwitch || !switchIfPossible || syncName)
        {
            AuthenticationHost.Current.LoadingLog("GameCenterConnectRequest: conditions not supported");
            throw Unsupported("GameCenterConnectRequest");
        }
        // The login signature is checked with the key at this address, so another host could
        // supply a key of its own. The test stands before both the login and the link call, which
        // each send the address.
        if (!IsTrustedPublicKeyUrl(publicKeyUrl))
        {
            Debug.LogError("A Game Center public key address outside " + GameCenterPublicKeyHost + " was refused: " + publicKeyUrl);
            return ErrorResult("AccountLink", "The Game Center public key address is not trusted.");
        }
        // A delegate and not a started task, because it may run twice: for the first login and
        // again for the switch.
        var login = () => client.AuthenticateGameCenterAsync(Application.identifier, externalID, publicKeyUrl, salt, signature,
            timestamp.ToString(CultureInfo.InvariantCulture), null, false, GameCenterVariables(scriptData));
        try
        {
            // There is no else: the link call below also follows a fresh login, unlike in the
            // other social requests.
            if (session is null)
                await SetNewSession(await login());
            var link = new OrderedDictionary<string, object?>
            {
                ["playerId"] = externalID,
                ["bundleId"] = Application.identifier,
                ["ts"] = timestamp,
                ["salt"] = salt,
                ["signature"] = signature,
                ["publicKeyURL"] = publicKeyUrl,
                ["scriptData"] = scriptData?.BaseData,
            };
            await CallRpc(GameCenterLinkCall, BackendJsonWriter.Write(link));
            return await ComposeSuccessfulAuthenticationResponse(false);
        }
        catch (ApiResponseException e) when (e.GrpcStatusCode == AlreadyExistsCode && e.Message == GameCenterPlayerExists)
        {
            // Chosen by code and message together, since the legacy case below shares the code but
            // must not switch accounts.
            await SwitchTo(await login());
            return await ComposeSuccessfulAuthenticationResponse(false);
        }
        catch (ApiResponseException e) when (e.GrpcStatusCode == AlreadyExistsCode && e.Message == LegacyGameCenterPlayerExists)
        {
            // Reported under its own key, so a caller can tell this case from a failed link.
            return ErrorResult("BV_ERROR", LegacyGameCenterPlayerExists);
        }
        catch (ApiResponseException e)
        {
            return ErrorResult("AccountLink", ErrorText(e));
        }
    }

    public override async Task<BackendService.AuthenticationResponse> GooglePlayConnectRequest(string code, string url, string name, bool doNotLinkAcc,
        bool errOnSwitch, bool switchIfPossible, bool syncName)
    {
        if (doNotLinkAcc || errOnSwitch || !switchIfPossible || syncName)
            throw Unsupported("GooglePlayConnectRequest");
        try
        {
            // The code is spent here in either branch, by the login inside a custom id or by the
            // link call.
            if (session is null)
                await SetNewSession(await client.AuthenticateCustomAsync(GooglePlayGamesCustomId(code), null, false));
            else
                await CallRpc(GooglePlayGamesLinkCall, BackendJsonWriter.Write(new OrderedDictionary<string, object?> { ["serverCode"] = code }));
            return await ComposeSuccessfulAuthenticationResponse(false);
        }
        catch (ApiResponseException e) when (e.GrpcStatusCode == AlreadyExistsCode)
        {
            // A server code is good for one exchange, so the switch needs a new one.
            var newCode = await NewServerCode();
            await SwitchTo(await client.AuthenticateCustomAsync(GooglePlayGamesCustomId(newCode), null, false));
            return await ComposeSuccessfulAuthenticationResponse(false);
        }
        catch (ApiResponseException e)
        {
            Debug.LogError("GooglePlayConnectRequest: " + ErrorText(e));
            return ErrorResult("AccountLink", ErrorText(e));
        }
    }

    public override async Task<BackendService.AuthenticationResponse> AppleConnectRequest(IAppleIDCredential appleIdCredentials, bool doNotLinkAcc,
        bool errOnSwitch, bool switchIfPossible, bool syncName)
    {
        if (doNotLinkAcc || errOnSwitch || !switchIfPossible || syncName)
            throw Unsupported("AppleConnectRequest");
        // The identity token arrives as UTF-8 bytes, while the client library takes it as text.
        var token = Encoding.UTF8.GetString(appleIdCredentials.IdentityToken);
        try
        {
            if (session is not null)
                await client.LinkAppleAsync(session, token);
            else
                await SetNewSession(await client.AuthenticateAppleAsync(token, null, false));
            return await ComposeSuccessfulAuthenticationResponse(false);
        }
        catch (ApiResponseException e) when (e.GrpcStatusCode == AlreadyExistsCode)
        {
            await SwitchTo(await client.AuthenticateAppleAsync(token, null, false));
            return await ComposeSuccessfulAuthenticationResponse(false);
        }
        catch (ApiResponseException e)
        {
            return ErrorResult("AccountLink", ErrorText(e));
        }
    }

    /// <summary>The login result: the new-player flag, the player's id in the game's records and an empty "scriptData".</summary>
    public async Task<BackendService.AuthenticationResponse> ComposeSuccessfulAuthenticationResponse(bool newPlayer)
    {
        // Needs a session, so callers log in or link first.
        var reply = await CallRpc(InitialInfoCall, null);
        var info = JsonConvert.DeserializeObject<InitialInfo>(reply.Payload);
        // One pattern covers a null reply object, a missing id and an empty one. The exception is
        // no API error, so the social requests let it through to their caller.
        if (info?.gsuid is not { Length: > 0 } userId)
            throw new InvalidDataException("The initial info names no \"gsuid\".");
        return new BackendService.AuthenticationResponse(new BackendService.RequestData()
            .AddBoolean("newPlayer", newPlayer)
            .AddString("userId", userId)
            .AddObject("scriptData", new BackendService.RequestData()));
    }

    /// <summary>
    /// Takes the session of the account that owns a linked identity over, like a login: its tokens are stored, so the
    /// next start restores it, and the socket reconnects with it. An open socket is closed first, since the client
    /// library leaves a connected socket on the session it was opened with.
    /// </summary>
    async Task SwitchTo(ISession switched)
    {
        // Without an open socket there is nothing to close, and the new session is taken at once.
        if (socket.IsConnected)
        {
            var closed = new TaskCompletionSource();
            void Closed(string reason) => closed.TrySetResult();
            socket.Closed += Closed;
            // This close is ours: the lost-connection handling must neither reconnect with the old session nor report a loss.
            isTerminated = true;
            try
            {
                await socket.CloseAsync();
                // The Closed event can come after CloseAsync has returned, so the flag stays set
                // until it arrives. The delay caps the wait; when it runs out, the switch goes on.
                await Task.WhenAny(closed.Task, Task.Delay(TimeSpan.FromSeconds(ConnectTimeoutSeconds)));
            }
            finally
            {
                // In the finally block, so a close that throws does not leave the lost-connection
                // handling switched off.
                isTerminated = false;
                socket.Closed -= Closed;
            }
        }
        await SetNewSession(switched);
    }

    /// <summary>The custom id of a games-service login: Base64 of the JSON {"type": "google_play_games", "serverCode": code}.</summary>
    public static string GooglePlayGamesCustomId(string code) => Convert.ToBase64String(Encoding.UTF8.GetBytes(BackendJsonWriter.Write(
        new OrderedDictionary<string, object?> { ["type"] = "google_play_games", ["serverCode"] = code })));

    /// <summary>
    /// All four tests must hold: an http address, port 8443 or a longer host name that merely
    /// contains the expected one is refused, while upper-case letters in the host pass.
    /// </summary>
    static bool IsTrustedPublicKeyUrl(string publicKeyUrl) =>
        Uri.TryCreate(publicKeyUrl, UriKind.Absolute, out var address)
        && address.Scheme == Uri.UriSchemeHttps
        && address.IsDefaultPort
        && string.Equals(address.Host, GameCenterPublicKeyHost, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Strings are kept and other values are written culture-free, so 1.5 stays "1.5" on a device
    /// that uses decimal commas; a null value becomes empty text. Without script data the result is
    /// null.
    /// </summary>
    static Dictionary<string, string>? GameCenterVariables(BackendService.Data? scriptData) => scriptData?.BaseData?.ToDictionary(
        entry => entry.Key,
        entry => entry.Value as string ?? Convert.ToString(entry.Value, CultureInfo.InvariantCulture) ?? string.Empty);

    /// <summary>
    /// Turns the games service's callback into an awaitable result. TrySetResult keeps the first
    /// answer and ignores a repeated one, where SetResult would throw.
    /// </summary>
    static async Task<string> NewServerCode()
    {
        var answer = new TaskCompletionSource<string?>();
        SocialServices.GameServices.RequestServerSideAccess(false, code => answer.TrySetResult(code));
        // A null or empty code throws; since the caller awaits this inside a catch block, its
        // other catch clauses do not turn it into an error response.
        return await answer.Task is { Length: > 0 } code ? code : throw new InvalidOperationException("The games service gave no new server code.");
    }

    /// <summary>
    /// Nests the text one level down: key "AccountLink" gives {"error": {"AccountLink": text}}.
    /// </summary>
    static BackendService.AuthenticationResponse ErrorResult(string key, string text) =>
        new(new BackendService.RequestData().AddObject("error", new BackendService.RequestData().AddString(key, text)));

    /// <summary>
    /// Puts the HTTP status before the gRPC code, for example "status 400, code 3: bad token".
    /// </summary>
    static string ErrorText(ApiResponseException e) => "status " + e.StatusCode + ", code " + e.GrpcStatusCode + ": " + e.Message;

    static NotSupportedException Unsupported(string request) => new(request + ": conditions not supported");
}
