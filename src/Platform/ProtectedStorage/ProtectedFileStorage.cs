/*
 * Stores each secret as one binary file holding nonce, tag and ciphertext in that order,
 * enciphered with a key that Key creates on first use and reads back afterwards. Write and Read
 * must agree on this layout and on passing the entry's name as associated data. Entries and the
 * key file are both written through WriteOwnerOnly. If the key file is lost or replaced, existing
 * entries no longer open, and Read logs this and returns null.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Engine;

namespace Platform.ProtectedStorage;

/// <summary>
/// Secrets enciphered with AES-GCM under a per-install key, each in its own file; the key file sits beside them.
/// Files and folder are readable by their owner only. The entry's name is bound into the cipher, so a file copied
/// under another name does not open.
/// </summary>
public sealed partial class ProtectedFileStorage : IProtectedStorage
{
    const string KeyFile = "install.key";
    const int KeyBytes = 32;
    const int NonceBytes = 12;
    const int TagBytes = 16;
    const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    const UnixFileMode OwnerOnlyFolder = OwnerOnlyFile | UnixFileMode.UserExecute;

    public ProtectedFileStorage(string? folder = null) => Folder = folder ?? Path.Combine(Application.persistentDataPath, "protected");

    public string Folder { get; }

    public string? Read(string name)
    {
        if (!Valid(name) || !File.Exists(EntryPath(name)))
            return null;
        try
        {
            var blob = File.ReadAllBytes(EntryPath(name));
            // An empty value still takes 12 + 16 = 28 bytes, so a shorter file cannot be an entry,
            // and the array length below would go negative. The exception ends in this method's
            // own catch.
            if (blob.Length < NonceBytes + TagBytes)
                throw new CryptographicException("the file is too short");
            var plain = new byte[blob.Length - NonceBytes - TagBytes];
            using var aes = new AesGcm(Key(), TagBytes);
            // Decrypt checks the tag over ciphertext and name, so a changed byte, another key or
            // another name throws and no text is returned.
            aes.Decrypt(blob.AsSpan(0, NonceBytes), blob.AsSpan(NonceBytes + TagBytes), blob.AsSpan(NonceBytes, TagBytes), plain, Encoding.UTF8.GetBytes(name));
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception e) when (e is CryptographicException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Protected storage: \"{name}\" cannot be read back ({e.Message}); it is treated as absent.");
            return null;
        }
    }

    public bool Write(string name, string value)
    {
        if (!Valid(name))
            return false;
        try
        {
            var plain = Encoding.UTF8.GetBytes(value);
            // A value of 5 UTF-8 bytes gives 33 bytes: nonce at 0 to 11, tag at 12 to 27,
            // ciphertext at 28 to 32.
            var blob = new byte[NonceBytes + TagBytes + plain.Length];
            // The nonce must be new for each write, because AES-GCM loses its protection when one
            // is reused under the same key.
            RandomNumberGenerator.Fill(blob.AsSpan(0, NonceBytes));
            using (var aes = new AesGcm(Key(), TagBytes))
                aes.Encrypt(blob.AsSpan(0, NonceBytes), plain, blob.AsSpan(NonceBytes + TagBytes), blob.AsSpan(NonceBytes, TagBytes), Encoding.UTF8.GetBytes(name));
            // The old entry stays until the new one is fully written, so a failed write does not
            // lose the earlier value.
            var temporary = EntryPath(name) + ".tmp";
            WriteOwnerOnly(temporary, blob);
            File.Move(temporary, EntryPath(name), true);
            return true;
        }
        catch (Exception e) when (e is CryptographicException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Protected storage: \"{name}\" cannot be written ({e.Message}).");
            return false;
        }
    }

    public void Delete(string name)
    {
        if (Valid(name) && File.Exists(EntryPath(name)))
            File.Delete(EntryPath(name));
    }

    /// <summary>
    /// The suffix keeps entries apart from the key file: an entry named "install.key" becomes
    /// "install.key.bin".
    /// </summary>
    string EntryPath(string name) => Path.Combine(Folder, name + ".bin");

    byte[] Key()
    {
        var path = Path.Combine(Folder, KeyFile);
        if (File.Exists(path))
        {
            var stored = File.ReadAllBytes(path);
            // A key of the wrong length throws and is not replaced, since a new key would make the
            // existing entries unreadable. Callers turn the exception into null or false.
            if (stored.Length != KeyBytes)
                throw new CryptographicException($"the key file \"{path}\" is damaged");
            return stored;
        }
        CreateFolder();
        var key = RandomNumberGenerator.GetBytes(KeyBytes);
        WriteOwnerOnly(path, key);
        return key;
    }

    void CreateFolder()
    {
        // The overload that takes a Unix mode is not supported on Windows.
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(Folder);
        else
            Directory.CreateDirectory(Folder, OwnerOnlyFolder);
    }

    void WriteOwnerOnly(string path, byte[] bytes)
    {
        CreateFolder();
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnlyFile;
        using (var stream = new FileStream(path, options))
            stream.Write(bytes);
        // The create mode applies only to a file that is newly made, so one that already existed
        // gets its mode set here.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, OwnerOnlyFile);
    }

    static bool Valid(string name)
    {
        if (name is not null && NamePattern().IsMatch(name))
            return true;
        Debug.LogError($"Protected storage: the name \"{name}\" is refused; use letters, digits, '_', '-' and '.' only.");
        return false;
    }

    /// <summary>
    /// A leading dot and path separators do not match, so ".." and "a/b" are refused and the
    /// entry's path stays inside Folder.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z0-9_\-][A-Za-z0-9_.\-]{0,99}$")]
    private static partial Regex NamePattern();
}
