namespace Platform.Notifications;

/// <summary>What a local notification shows and when. A fire time of kind Local is converted; others count as UTC.</summary>
public sealed class LocalNotification
{
    public string Title { get; set; } = "";

    public string Text { get; set; } = "";

    public string SmallIcon { get; set; } = "";

    public DateTime FireTime { get; set; }

    /// <summary>The badge number; -1 for none.</summary>
    public int Number { get; set; } = -1;

    public string Group { get; set; } = "";

    internal DateTime FireTimeUtc => FireTime.Kind == DateTimeKind.Local ? FireTime.ToUniversalTime() : DateTime.SpecifyKind(FireTime, DateTimeKind.Utc);
}
