namespace Platform.Support;

public sealed class SupportDevSettings
{
    /// <summary>When set, installing the support service fails.</summary>
    public bool InstallFails { get; set; }
}
