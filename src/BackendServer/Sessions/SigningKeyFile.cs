using System.Security.Cryptography;

namespace BackendServer.Sessions;

/// <summary>The session signing key: made on first start and kept beside the database, readable by the owner only.</summary>
public static class SigningKeyFile
{
    public const string FileName = "session-signing.key";
    private const int KeyBytes = 32;

    public static byte[] LoadOrCreate(string dataFolder)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(dataFolder);
        else Directory.CreateDirectory(dataFolder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var path = Path.Combine(dataFolder, FileName);
        if (File.Exists(path))
        {
            var existing = File.ReadAllBytes(path);
            if (existing.Length == KeyBytes) return existing;
            throw new InvalidDataException($"The signing key file {path} is damaged ({existing.Length} bytes, expected {KeyBytes}); move it away to make a new key, which logs every player out.");
        }

        var key = RandomNumberGenerator.GetBytes(KeyBytes);
        var temporary = path + ".new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Options = FileOptions.WriteThrough };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(temporary, options)) stream.Write(key);
        File.Move(temporary, path);
        return key;
    }
}
