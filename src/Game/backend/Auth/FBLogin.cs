using Platform.Social;

/// <summary>
/// The older social-network login beside the authentication manager: initialises the SDK, logs in with the read
/// permissions and hands the token to the backend's social connect, logging the outcome.
/// </summary>
public class FBLogin : Behaviour
{
    static readonly string[] ReadPermissions = ["public_profile", "email"];

    static ISocialNetwork Network => SocialServices.Network;

    public void CallFBInit() => Network.Init(OnInitComplete, OnHideUnity);

    public void OnInitComplete() => Debug.Log("FBLogin: the social network is initialised; a user is logged in: " + Network.IsLoggedIn);

    public void OnHideUnity(bool isGameShown) => Debug.Log("FBLogin: the game is shown: " + isGameShown);

    public void CallFBLogin() => Network.LogInWithReadPermissions(ReadPermissions, result => _ = GameSparksLogin(result));

    /// <summary>Connects the logged-in user's token to the backend; nothing happens when nobody is logged in.</summary>
    public async Task GameSparksLogin(LoginResult fbResult)
    {
        if (!Network.IsLoggedIn || Network.CurrentAccessToken is not { } token)
        {
            Debug.Log("FBLogin: nobody is logged in to the social network" + (string.IsNullOrEmpty(fbResult.Error) ? "." : ": " + fbResult.Error));
            return;
        }
        try
        {
            var reply = await BackendService.Backend.FacebookConnectRequest(token.TokenString, false, true);
            if (reply.Errors is { } errors)
                Debug.LogError("FBLogin: the backend refused the social connect: " + errors.JSON);
            else
                Debug.Log("FBLogin: the social account is connected to " + reply.UserId + ".");
        }
        catch (Exception e)
        {
            Debug.LogError("FBLogin: the social connect failed: " + e.Message);
        }
    }
}
