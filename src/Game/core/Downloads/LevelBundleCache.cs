using System.Security.Cryptography;

/// <summary>Downloaded level bundles kept in the data folder, one file per web address and version.</summary>
public static class LevelBundleCache
{
    const string FolderName = "BundleCache";
    const string Extension = ".bundle";

    public static string Folder => Path.Combine(Application.persistentDataPath, FolderName);

    /// <summary>Removes every cached bundle.</summary>
    public static void Clear()
    {
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }

    /// <summary>The cache file of a web address and version; the address only enters the name as its hash.</summary>
    public static string PathFor(string url, int version) =>
        Path.Combine(Folder, Convert.ToHexString(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(url)))[..16] + "_" + version + Extension);

    /// <summary>Whether the bytes are the ones the version record names.</summary>
    public static bool Matches(byte[] data, LevelBundleVersion record) =>
        record.Hash.Length > 0 && string.Equals(Convert.ToHexString(SHA256.HashData(data)), record.Hash, StringComparison.OrdinalIgnoreCase);

    /// <summary>Keeps the bytes as the cache file, written whole before it takes the file's name.</summary>
    public static string Store(string url, int version, byte[] data)
    {
        var path = PathFor(url, version);
        Directory.CreateDirectory(Folder);
        var partial = path + ".part";
        File.WriteAllBytes(partial, data);
        File.Move(partial, path, overwrite: true);
        return path;
    }
}
