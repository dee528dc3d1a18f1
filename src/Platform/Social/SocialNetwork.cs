using Engine;
using Newtonsoft.Json.Linq;
using Platform.Sharing;

namespace Platform.Social;

/// <summary>
/// The social network in test mode: logs in with a test identity, as told, answers graph requests from it, and
/// shares links as told, keeping a shared link in the <see cref="SharedFolder"/>.
/// </summary>
public sealed class SocialNetwork() : TestSignInService("facebook", "facebook"), ISocialNetwork
{
    const string ProfilePath = "me";
    const string FriendsPath = "me/friends";
    const string NotInitialized = "The social network is not initialised.";

    Action<bool>? visibility;

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => CurrentAccessToken is not null;

    public AccessToken? CurrentAccessToken { get; private set; }

    /// <summary>When set, initialisation completes with the SDK still uninitialised.</summary>
    public bool InitFails { get; set; }

    public SignInOutcome LinkShareOutcome { get; set; } = SignInOutcome.Succeed;

    /// <summary>The error text of a failing link share.</summary>
    public string ShareFailureText { get; set; } = "The link could not be shared.";

    public void Init(Action? onInitComplete = null, Action<bool>? onHideUnity = null)
    {
        IsInitialized = !InitFails;
        visibility = onHideUnity;
        if (onInitComplete is not null)
            Deliver(onInitComplete);
    }

    public bool AdvertiserTrackingEnabled { get; private set; }

    public int ActivationCount { get; private set; }

    public void ActivateApp()
    {
        ActivationCount++;
        Debug.Log("Social network: app activated.");
    }

    public void SetAdvertiserTrackingEnabled(bool enabled) => AdvertiserTrackingEnabled = enabled;

    public void LogInWithReadPermissions(IEnumerable<string> permissions, Action<LoginResult> callback) => LogIn(permissions, callback);

    public void LogInWithPublishPermissions(IEnumerable<string> permissions, Action<LoginResult> callback) => LogIn(permissions, callback);

    public void ShareLink(Uri? contentURL, string contentTitle = "", string contentDescription = "", Uri? photoURL = null, Action<ShareLinkResult>? callback = null)
    {
        var (outcome, error) = !IsInitialized ? (SignInOutcome.Fail, NotInitialized)
            : contentURL is not { IsAbsoluteUri: true, Scheme: "http" or "https" } ? (SignInOutcome.Fail, "A link share needs an http or https address.")
            : (LinkShareOutcome, LinkShareOutcome == SignInOutcome.Fail ? ShareFailureText : "");
        if (outcome == SignInOutcome.Succeed && !SharedFolder.Save("facebook-link", contentTitle + "\n" + contentDescription + "\n" + contentURL + "\n", null))
            (outcome, error) = (SignInOutcome.Fail, ShareFailureText);
        Debug.Log("Social network: link share " + (outcome == SignInOutcome.Succeed ? "posted" : outcome.ToString()));
        var answer = new ShareLinkResult(error, outcome == SignInOutcome.Cancel, outcome == SignInOutcome.Succeed ? Guid.NewGuid().ToString("N") : "");
        ShowSheet(() => callback?.Invoke(answer));
    }

    public override void LogOut()
    {
        base.LogOut();
        CurrentAccessToken = null;
    }

    public void API(string query, GraphMethod method, Action<GraphResult> callback, IDictionary<string, string>? formData = null)
    {
        var answer = Graph(query, method);
        Deliver(() => callback(answer));
    }

    // A new log-in's permissions add to those the same user granted before; only a success carries a token.
    void LogIn(IEnumerable<string> permissions, Action<LoginResult> callback)
    {
        var earlier = CurrentAccessToken;
        var (outcome, error) = IsInitialized ? SignIn() : (SignInOutcome.Fail, NotInitialized);
        AccessToken? granted = null;
        if (outcome == SignInOutcome.Succeed && Profile is { } profile && IssueToken(profile.Id) is { } token)
        {
            IEnumerable<string> kept = earlier?.UserId == profile.Id ? earlier.Permissions : [];
            #pragma warning disable RS0030 // Access tokens expire on the wall clock.
            granted = new AccessToken(token, profile.Id, [.. kept.Union(permissions)], DateTimeOffset.UtcNow + SocialSettings.TokenLifetime);
            #pragma warning restore RS0030
            CurrentAccessToken = granted;
        }
        var answer = new LoginResult(error, outcome == SignInOutcome.Cancel, granted);
        ShowSheet(() => callback(answer));
    }

    // The SDK's own screens hide the game while they are up.
    void ShowSheet(Action answer)
    {
        var shown = visibility;
        Deliver(() =>
        {
            shown?.Invoke(false);
            shown?.Invoke(true);
            answer();
        });
    }

    GraphResult Graph(string query, GraphMethod method)
    {
        if (Profile is not { } profile || !IsLoggedIn)
            return new GraphResult("No user is logged in.", "");
        if (method != GraphMethod.GET)
            return new GraphResult("Only GET is served.", "");
        var separator = query.IndexOf('?');
        var path = separator < 0 ? query : query[..separator];
        if (path == FriendsPath)
            return new GraphResult("", new JObject { ["data"] = new JArray(Friends.Select(friend => new JObject { ["id"] = friend.Id, ["name"] = friend.Name })) }.ToString());
        if (path != ProfilePath)
            return new GraphResult("Unknown graph path \"" + path + "\".", "");
        var fields = new JObject { ["id"] = profile.Id };
        foreach (var field in RequestedFields(query, separator))
        {
            if (ProfileField(profile, field) is { } value)
                fields[field] = value;
        }
        return new GraphResult("", fields.ToString());
    }

    static IEnumerable<string> RequestedFields(string query, int separator)
    {
        const string FieldsParameter = "fields=";
        if (separator < 0)
            return ["name"];
        var fields = query[(separator + 1)..].Split('&').FirstOrDefault(parameter => parameter.StartsWith(FieldsParameter, StringComparison.Ordinal));
        return fields is null ? ["name"] : fields[FieldsParameter.Length..].Split(',', StringSplitOptions.RemoveEmptyEntries);
    }

    static string? ProfileField(SocialIdentity profile, string field) => field switch
    {
        "name" => profile.Name,
        "first_name" => profile.FirstName,
        "email" => profile.Email,
        _ => null,
    };
}
