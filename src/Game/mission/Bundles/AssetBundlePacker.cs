using System.IO.Compression;

/// <summary>
/// Packs the bundle sources of content/bundles/ (one folder per bundle, with its manifest.json) into zip bundles in
/// the data folder, on first use and again whenever a source is newer than its bundle.
/// </summary>
public static class AssetBundlePacker
{
    const string SourceFolderName = "bundles";

    public static string SourceFolder => Path.Combine(Application.contentPath, SourceFolderName);

    /// <summary>Packs the named bundle when its source folder exists and the bundle is missing or older; false when there is no source.</summary>
    public static bool EnsurePacked(string bundleName, string bundlePath)
    {
        var source = Path.Combine(SourceFolder, bundleName);
        if (!Directory.Exists(source))
            return false;
        var newest = Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories).Select(File.GetLastWriteTimeUtc).DefaultIfEmpty().Max();
        if (File.Exists(bundlePath) && File.GetLastWriteTimeUtc(bundlePath) >= newest)
            return true;
        Directory.CreateDirectory(Path.GetDirectoryName(bundlePath)!);
        var temporary = bundlePath + ".packing";
        File.Delete(temporary);
        ZipFile.CreateFromDirectory(source, temporary, CompressionLevel.Fastest, includeBaseDirectory: false);
        File.Move(temporary, bundlePath, overwrite: true);
        return true;
    }
}
