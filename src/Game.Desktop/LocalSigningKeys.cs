using System.Security.Cryptography;
using Newtonsoft.Json;

namespace Game.Desktop;

/// <summary>
/// The keys the platform stand-ins sign with and the embedded backend verifies with: the sign-in stand-ins' tokens
/// and the rewarded ads' completion tickets. Made once per install and kept in owner-only files of the data folder,
/// never in source or logs.
/// </summary>
static class LocalSigningKeys
{
    static readonly string[] Issuers = ["facebook", "google", "apple", "gamecenter"];
    const string AdTicket = "adTicket";

    /// <summary>The sign-in stand-ins' keys by issuer.</summary>
    public static Dictionary<string, string> SignIn() => LoadOrCreate("sign-in-keys.json", Issuers, "earlier social logins must sign in again");

    /// <summary>The rewarded ads' ticket key.</summary>
    public static string AdTickets() => LoadOrCreate("ad-ticket-key.json", [AdTicket], "tickets of ads watched before are refused")[AdTicket];

    static Dictionary<string, string> LoadOrCreate(string fileName, string[] names, string loss)
    {
        var path = Path.Combine(Application.persistentDataPath, fileName);
        if (File.Exists(path))
        {
            if (Read(path, names) is { } stored)
                return stored;
            // Kept aside rather than overwritten, so nothing of it is lost.
            File.Move(path, path + ".unreadable", overwrite: true);
            Debug.LogError($"{path} does not hold its keys; it is kept as {path}.unreadable and new keys are made, so {loss}.");
        }
        var keys = names.ToDictionary(name => name, _ => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)), StringComparer.Ordinal);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".tmp";
        // Owner-only before the keys are written into it.
        File.WriteAllText(temporary, "");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(temporary, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        File.WriteAllText(temporary, JsonConvert.SerializeObject(keys));
        File.Move(temporary, path, overwrite: true);
        return keys;
    }

    static Dictionary<string, string>? Read(string path, string[] names)
    {
        try
        {
            var stored = JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(path));
            return stored != null && names.All(stored.ContainsKey) ? new Dictionary<string, string>(stored, StringComparer.Ordinal) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
