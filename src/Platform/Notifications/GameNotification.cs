namespace Platform.Notifications;

/// <summary>A notification the manager makes; without an id the facility chooses one when it is scheduled.</summary>
public sealed class GameNotification
{
    public int? Id { get; set; }

    public string Title { get; set; } = "";

    public string Body { get; set; } = "";

    public string Group { get; set; } = "";

    public DateTime? DeliveryTime { get; set; }
}
