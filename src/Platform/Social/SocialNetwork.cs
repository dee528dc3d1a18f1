using Newtonsoft.Json.Linq;

namespace Platform.Social;

/// <summary>The social network in test mode: logs in with a test identity, as told, and answers graph requests from it.</summary>
public sealed class SocialNetwork() : TestSignInService("facebook", "facebook"), ISocialNetwork
{
    const string ProfilePath = "me";
    const string FriendsPath = "me/friends";

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => CurrentAccessToken is not null;

    public AccessToken? CurrentAccessToken { get; private set; }

    public void Init(Action? onInitComplete = null)
    {
        IsInitialized = true;
        if (onInitComplete is not null)
            Deliver(onInitComplete);
    }

    public void LogInWithReadPermissions(IEnumerable<string> permissions, Action<LoginResult> callback)
    {
        var (outcome, error) = IsInitialized ? SignIn() : (SignInOutcome.Fail, "The social network is not initialised.");
        if (outcome == SignInOutcome.Succeed && Profile is { } profile && IssueToken(profile.Id) is { } token)
            CurrentAccessToken = new AccessToken(token, profile.Id, [.. permissions], DateTimeOffset.UtcNow + SocialSettings.TokenLifetime);
        var answer = new LoginResult(error, outcome == SignInOutcome.Cancel, CurrentAccessToken);
        Deliver(() => callback(answer));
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
