/*
 * Logs in to the backend by proving the local player's identity with a signature made by the
 * platform. Connect first authenticates the player, then generates the signature and passes it to
 * SendWithLegacyRetry, which calls SendConnectRequest once or twice. Two nested exceptions steer
 * this path: one for a refusal by the platform, the other to signal that a second attempt with the
 * legacy identity is needed. The player's id is stored only after the backend has accepted a
 * request.
 */
using System.Globalization;
using Platform.Social;

/// <summary>Logs in and links with the platform's identity verification signature, retrying once with the legacy signature.</summary>
public partial class AuthProviderGameCenter : SocialAuthProvider
{
    const string LegacyPlayerExists = "LEGACY_GC_PLAYER_EXISTS";
    /// <summary>
    /// Evaluates to {"BV_ERROR":"LEGACY_GC_PLAYER_EXISTS"}, and serves as the message of both the
    /// retry signal and the final refusal.
    /// </summary>
    const string LegacyPlayerExistsError = "{\"BV_ERROR\":\"" + LegacyPlayerExists + "\"}";

    public AuthProviderGameCenter() : base("GC")
    {
    }

    public override string Title => "Game Center";

    static IGameCenter GameCenter => SocialServices.GameCenter;

    static AuthenticationHost Host => AuthenticationHost.Current;

    public override async Task<BackendService.AuthenticationResponse> Connect(bool silent)
    {
        Debug.Log("GameCenter: Authenticating GC");
        try
        {
            await Authenticate();
        }
        catch (GameCenterConnectionException)
        {
            // A silent connect fails without a message; otherwise the player is pointed to the
            // device settings. Either way the platform's refusal goes on to the caller.
            if (!silent)
                GameCenter.ShowNativeMessage("Game Center", Host.GetSingleText("GameCenter_Login_iPhone_Settings"));
            throw;
        }
        Host.LoadingLog("Login GC...");
        Debug.Log("GameCenter: Generating Identity Verification Signature");
        // False asks for the signature over the current id, true for the one over the legacy id.
        var signature = await GameCenterAddons.GenerateIdentityVerificationSignature(false);
        Debug.Log("GameCenter: Sending GameSparks auth request");
        try
        {
            // Returns only when one of the attempts succeeded, so the id below is not recorded for
            // a refused login. The catch therefore sees the outcome of both attempts together and
            // shows one popup.
            var response = await SendWithLegacyRetry(signature.data);
            Host.SetPlayerField("Game_Center_ID", GameCenter.PlayerId);
            Debug.Log("GameCenter: GameSparks auth request succeed");
            return response;
        }
        catch (Exception e)
        {
            Host.ShowErrorPopup("Game center unavailable", "Unable to connect to Game Center. Please retry", true, "GameCenterConnectWithGS Error:" + e.Message,
                "GameCenterConnectWithGS");
            Host.LogServerTimeOut("GameCenterConnectRequest");
            Debug.Log("GameCenter: GameSparks auth request failed: " + e.Message);
            throw;
        }
    }

    public Task Authenticate()
    {
        var answer = new TaskCompletionSource();
        // The callback completes the task, and the TrySet calls ignore any later callback instead
        // of throwing. A refusal without a text gets an empty message.
        GameCenter.Authenticate((success, error) =>
        {
            if (success)
                answer.TrySetResult();
            else
                answer.TrySetException(new GameCenterConnectionException(error ?? string.Empty));
        });
        return answer.Task;
    }

    /// <summary>
    /// With includeLegacy the legacy signature travels as additional data beside the main one. The
    /// retry passes false, because there signatureData already is the legacy signature.
    /// </summary>
    public async Task<BackendService.AuthenticationResponse> SendConnectRequest(GameCenterAddons.GameCenterSignatureData signatureData, bool includeLegacy)
    {
        BackendService.RequestData? legacyData = null;
        if (includeLegacy && GameCenterAddons.IsTeamPlayerIdSupported())
        {
            var legacy = await GameCenterAddons.GenerateIdentityVerificationSignature(true);
            // A failed legacy signature is logged and does not stop the login: legacyData stays
            // null and the request goes out with the main signature alone. The timestamp is
            // written as plain digits, whatever the device's culture.
            if (legacy.error is not null)
                Debug.LogError("Legacy Game Center id signature generation error: " + legacy.error);
            else
                legacyData = new BackendService.RequestData()
                    .AddString("LegacyId", legacy.data.playerId)
                    .AddString("LegacyPublicKeyUrl", legacy.data.publicKeyUrl)
                    .AddString("LegacySalt", Convert.ToBase64String(legacy.data.salt))
                    .AddString("LegacySignature", Convert.ToBase64String(legacy.data.signature))
                    .AddString("LegacyTimestamp", legacy.data.timestamp.ToString("0", CultureInfo.InvariantCulture));
        }
        // Salt and signature are bytes and travel as Base64 text. The checked conversion throws on
        // a timestamp outside the range of long instead of sending a wrapped number.
        var response = await BackendService.Backend.GameCenterConnectRequest(GameCenter.UserName, false, false, signatureData.playerId,
            signatureData.publicKeyUrl, Convert.ToBase64String(signatureData.salt), Convert.ToBase64String(signatureData.signature), true, false,
            checked((long)signatureData.timestamp), legacyData);
        // Tested ahead of WithoutErrors so that this one error gets its own exception type, the
        // one SendWithLegacyRetry catches.
        if (response.Errors?.GetString("BV_ERROR") == LegacyPlayerExists)
            throw new GameCenterLegacyConnectedPlayerExistsException();
        return WithoutErrors(response);
    }

    public override Task<string?> OnInitialConnect(BackendService.AuthenticationResponse response)
    {
        GameCenter.ShowNativeMessage("Game Center", "You have successfully linked your account.");
        Host.LogSocialConnect("GAMECENTER", GameCenter.PlayerId, GameCenter.UserName);
        return Task.FromResult<string?>(GameCenter.UserName);
    }

    // One retry with the legacy signature; the legacy error never leaves the connect, so a second one is an ordinary refusal.
    async Task<BackendService.AuthenticationResponse> SendWithLegacyRetry(GameCenterAddons.GameCenterSignatureData signature)
    {
        try
        {
            return await SendConnectRequest(signature, true);
        }
        catch (GameCenterLegacyConnectedPlayerExistsException)
        {
            Debug.Log("GameCenter: Legacy connected player exists, generating legacy identity signature");
            var legacy = await GameCenterAddons.GenerateIdentityVerificationSignature(true);
            Debug.Log("GameCenter: Legacy identity signature generated, sending auth request");
            try
            {
                // The legacy signature now takes the place of the main one, so the backend sees
                // the legacy id as the player's id.
                return await SendConnectRequest(legacy.data, false);
            }
            catch (GameCenterLegacyConnectedPlayerExistsException)
            {
                throw new AuthenticatonManager.ConnectionExceptionFailedToAuthenticate(LegacyPlayerExistsError);
            }
        }
    }
}
