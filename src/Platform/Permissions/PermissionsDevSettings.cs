namespace Platform.Permissions;

public sealed class PermissionsDevSettings
{
    /// <summary>The answer to a request, by permission name; permissions not listed are granted.</summary>
    public Dictionary<string, PermissionAnswer> Answers { get; set; } = new(StringComparer.Ordinal);

    public float DelaySeconds { get; set; } = 0.2f;
}
