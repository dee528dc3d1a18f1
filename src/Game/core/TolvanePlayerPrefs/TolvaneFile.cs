using System.Text;

namespace Assets.Scripts.TolvanePlayerPrefs;

/// <summary>Whole-file writes of the collection stores.</summary>
static class TolvaneFile
{
    const string TempSuffix = ".tmp";
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Writes UTF-8 text without a byte order mark to a temporary file beside <paramref name="path"/> and moves it over
    /// the old file, so a failed write leaves the old file whole. Throws the IO error after removing the temporary file.
    /// </summary>
    public static void WriteAtomically(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = Utf8.GetBytes(text);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp))
                File.Delete(temp);
        }
    }
}
