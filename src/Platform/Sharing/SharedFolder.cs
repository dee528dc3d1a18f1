using System.Globalization;
using Engine;
using Engine.Rendering;

namespace Platform.Sharing;

/// <summary>The "shared" folder of the data folder, where test-mode posts are kept: a text file per post and its image beside it as PNG.</summary>
public static class SharedFolder
{
    public static string Path => System.IO.Path.Combine(Application.persistentDataPath, "shared");

    /// <summary>Saves a post to <paramref name="service"/>; false, with the fault logged, when the files cannot be written.</summary>
    public static bool Save(string service, string text, Texture2D? image)
    {
        #pragma warning disable RS0030 // Shared files are named by the device's wall-clock time.
        var first = System.IO.Path.Combine(Path, DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + "-" + service);
        #pragma warning restore RS0030
        var stem = first;
        try
        {
            Directory.CreateDirectory(Path);
            // Two posts in the same millisecond keep their own files.
            for (var copy = 2; File.Exists(stem + ".txt"); copy++)
                stem = first + "-" + copy;
            if (image is not null)
                File.WriteAllBytes(stem + ".png", image.EncodeToPNG());
            File.WriteAllText(stem + ".txt", text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Share to {service}: \"{stem}\" cannot be written ({e.Message}).");
            return false;
        }
    }
}
