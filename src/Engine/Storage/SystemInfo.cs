using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Facts about the machine, read from the .NET runtime.</summary>
public static class SystemInfo
{
    public const string DeviceIdFileName = "device-id";

    static readonly Lock Gate = new();
    static string? deviceId;
    static string? deviceIdFolder;

    /// <summary>A random identifier made on first use and kept in the persistent data folder, so it stays across runs.</summary>
    public static string deviceUniqueIdentifier
    {
        get
        {
            lock (Gate)
            {
                var folder = Application.persistentDataPath;
                if (deviceId is null || deviceIdFolder != folder)
                {
                    deviceId = LoadOrCreateDeviceId(folder);
                    deviceIdFolder = folder;
                }
                return deviceId;
            }
        }
    }

    public static string deviceModel => $"{RuntimeInformation.OSArchitecture} desktop";

    public static string deviceName => Environment.MachineName;

    public static string operatingSystem => RuntimeInformation.OSDescription;

    /// <summary>Memory the runtime may use, in megabytes.</summary>
    public static int systemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public static int processorCount => Environment.ProcessorCount;

    /// <summary>Set by the window host once it has a graphics device.</summary>
    public static string graphicsDeviceName { get; internal set; } = "None";

    /// <summary>Video memory in megabytes, when the window host knows it.</summary>
    public static int graphicsMemorySize { get; internal set; }

    internal static void ResetState()
    {
        lock (Gate)
        {
            deviceId = null;
            deviceIdFolder = null;
        }
    }

    static string LoadOrCreateDeviceId(string folder)
    {
        var path = Path.Combine(folder, DeviceIdFileName);
        try
        {
            if (File.Exists(path))
            {
                var stored = File.ReadAllText(path).Trim();
                if (Guid.TryParseExact(stored, "N", out _))
                    return stored;
                Debug.LogError($"Device identifier file {path} does not hold an identifier; making a new one.");
            }
            var id = Guid.NewGuid().ToString("N");
            Directory.CreateDirectory(folder);
            var temp = path + ".tmp";
            File.WriteAllText(temp, id);
            File.Move(temp, path, overwrite: true);
            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Device identifier file {path} cannot be used ({e.Message}); this run uses a temporary identifier.");
            return Guid.NewGuid().ToString("N");
        }
    }
}
