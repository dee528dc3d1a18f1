namespace Platform.CrashLog;

public sealed class CrashLogDevSettings
{
    /// <summary>The size at which the log file is rotated.</summary>
    public int MaxFileBytes { get; set; } = 256 * 1024;

    /// <summary>Rotated files kept beside the current one.</summary>
    public int KeepFiles { get; set; } = 3;

    /// <summary>Breadcrumbs kept in memory and written with each exception.</summary>
    public int Breadcrumbs { get; set; } = 64;
}
