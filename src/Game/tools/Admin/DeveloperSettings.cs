using Newtonsoft.Json.Linq;

/// <summary>
/// The staff account and address of the backend's admin API. They come from the environment or from the developer's
/// own settings file under the user's data home, never from shipped content; the password is never logged.
/// </summary>
public sealed record DeveloperSettings(string AdminUrl, string StaffUser, string StaffPassword)
{
    public const string UserVariable = "HEIST_ADMIN_USER";
    public const string PasswordVariable = "HEIST_ADMIN_PASSWORD";
    public const string UrlVariable = "HEIST_ADMIN_URL";
    public const string DefaultUrl = "http://127.0.0.1:7350/";

    /// <summary>"~/.config/heist/developer.json" (or the platform's equivalent); its members are "AdminUrl", "StaffUser" and "StaffPassword".</summary>
    public static string FilePath => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "heist", "developer.json");

    public bool HasCredentials => StaffUser.Length > 0 && StaffPassword.Length > 0;

    /// <summary>
    /// The environment wins over the file, member by member; a missing or unreadable file gives no credentials, and
    /// an address set nowhere is <paramref name="defaultUrl"/>.
    /// </summary>
    public static DeveloperSettings Load(Func<string, string?>? environment = null, string? filePath = null, string defaultUrl = DefaultUrl)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var file = ReadFile(filePath ?? FilePath);
        string Pick(string variable, string member, string fallback) =>
            environment(variable) is { Length: > 0 } set ? set : file?[member]?.Type == JTokenType.String ? (string)file[member]! : fallback;
        return new DeveloperSettings(Pick(UrlVariable, "AdminUrl", defaultUrl), Pick(UserVariable, "StaffUser", ""), Pick(PasswordVariable, "StaffPassword", ""));
    }

    /// <summary>As <see cref="Load"/>, defaulting to the backend the running game plays against when it started one of its own.</summary>
    public static DeveloperSettings ForGame() => Load(defaultUrl: NakamaBackendSettings.LocalServer is { } local
        ? $"{local.Scheme}://{local.Host}:{local.ApiPort}/"
        : DefaultUrl);

    static JObject? ReadFile(string path)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            return JObject.Parse(File.ReadAllText(path));
        }
        catch (Newtonsoft.Json.JsonException)
        {
            Debug.LogWarning("The developer settings file " + path + " is not a JSON object; no staff account is set.");
            return null;
        }
    }

    // Records print their members; the password must not reach a log through a formatted settings value.
    public override string ToString() => $"DeveloperSettings {{ AdminUrl = {AdminUrl}, StaffUser = {StaffUser} }}";
}
