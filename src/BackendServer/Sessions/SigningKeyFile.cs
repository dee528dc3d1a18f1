/*
 * Loads the two session keys from the data folder, or makes and saves them when their files are
 * absent. Both loaders get their path from Prepare, which also creates the folder, and save
 * through WriteAtomically. A damaged key file throws and is left in place, because a new key would
 * invalidate the tokens signed with the old one.
 */
using System.Security.Cryptography;

namespace BackendServer.Sessions;

/// <summary>
/// The session keys, made on first start and kept beside the database: the refresh-token secret and the access-token
/// private key, readable by the owner only, and the access-token public key the room service reads.
/// </summary>
public static class SigningKeyFile
{
    public const string FileName = "session-signing.key";
    public const string AccessKeyFileName = "session-access.key";
    public const string AccessPublicKeyFileName = "session-access.pub";
    private const int KeyBytes = 32;

    /// <summary>The refresh-token secret.</summary>
    public static byte[] LoadOrCreate(string dataFolder)
    {
        var path = Prepare(dataFolder, FileName);
        if (File.Exists(path))
        {
            var existing = File.ReadAllBytes(path);
            // Only exactly 32 bytes pass: an empty or 31-byte file throws below.
            if (existing.Length == KeyBytes) return existing;
            throw new InvalidDataException($"The signing key file {path} is damaged ({existing.Length} bytes, expected {KeyBytes}); move it away to make a new key, which logs every player out.");
        }
        var key = RandomNumberGenerator.GetBytes(KeyBytes);
        WriteAtomically(path, key, ownerOnly: true);
        return key;
    }

    /// <summary>The access-token key pair; the public key file is written (again) beside it.</summary>
    public static ECDsa LoadOrCreateAccessKey(string dataFolder)
    {
        var path = Prepare(dataFolder, AccessKeyFileName);
        var key = ECDsa.Create();
        if (File.Exists(path))
        {
            try
            {
                key.ImportPkcs8PrivateKey(File.ReadAllBytes(path), out _);
            }
            catch (CryptographicException e)
            {
                // No caller will receive this key, so it is released here. Only a failed import is
                // reported as damage; a file that cannot be read throws its own error.
                key.Dispose();
                throw new InvalidDataException($"The access key file {path} is damaged ({e.Message}); move it away to make a new key, which logs every player out.");
            }
        }
        else
        {
            key.GenerateKey(ECCurve.NamedCurves.nistP256);
            WriteAtomically(path, key.ExportPkcs8PrivateKey(), ownerOnly: true);
        }
        // Derived from the private key on each load, so a lost or outdated public file is put
        // right. The caller owns the returned key.
        WriteAtomically(Path.Combine(dataFolder, AccessPublicKeyFileName), System.Text.Encoding.ASCII.GetBytes(key.ExportSubjectPublicKeyInfoPem()), ownerOnly: false);
        return key;
    }

    private static string Prepare(string dataFolder, string fileName)
    {
        // The Unix mode overload is not supported on Windows. The mode applies to folders created
        // here; an existing folder keeps its own.
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(dataFolder);
        else Directory.CreateDirectory(dataFolder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return Path.Combine(dataFolder, fileName);
    }

    /// <summary>
    /// Writes the whole content to a neighbouring ".new" file and then renames it over the target,
    /// so a crash midway leaves the old file whole. The stream has to be closed before the move.
    /// </summary>
    private static void WriteAtomically(string path, byte[] content, bool ownerOnly)
    {
        var temporary = path + ".new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Options = FileOptions.WriteThrough };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = ownerOnly ? UnixFileMode.UserRead | UnixFileMode.UserWrite : UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        using (var stream = new FileStream(temporary, options)) stream.Write(content);
        File.Move(temporary, path, overwrite: true);
    }
}
