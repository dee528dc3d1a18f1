using System.Security.Cryptography;
using Newtonsoft.Json;

namespace Game.Desktop;

/// <summary>
/// The keys the sign-in stand-ins sign their tokens with and the embedded backend verifies them with: made once per
/// install and kept in an owner-only file of the data folder, never in source or logs.
/// </summary>
static class LocalSignInKeys
{
    static readonly string[] Issuers = ["facebook", "google", "apple", "gamecenter"];

    public static Dictionary<string, string> LoadOrCreate()
    {
        var path = Path.Combine(Application.persistentDataPath, "sign-in-keys.json");
        if (File.Exists(path))
        {
            if (Read(path) is { } stored)
                return stored;
            // Kept aside rather than overwritten, so nothing of it is lost.
            File.Move(path, path + ".unreadable", overwrite: true);
            Debug.LogError($"{path} does not hold the sign-in keys; it is kept as {path}.unreadable and new keys are made, so earlier social logins must sign in again.");
        }
        var keys = Issuers.ToDictionary(issuer => issuer, _ => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)), StringComparer.Ordinal);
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

    static Dictionary<string, string>? Read(string path)
    {
        try
        {
            var stored = JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(path));
            return stored != null && Issuers.All(stored.ContainsKey) ? new Dictionary<string, string>(stored, StringComparer.Ordinal) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
