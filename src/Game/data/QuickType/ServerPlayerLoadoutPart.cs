namespace QuickType;

/// <summary>One item of another player's loadout: its name, level, attachments and skin.</summary>
public class ServerPlayerLoadoutPart
{
    public string? Type { get; set; }
    public string? Name { get; set; }
    public long Level { get; set; }
    public long NumberOfCards { get; set; }
    public string[]? CurrentAttachments { get; set; }
    public string? CurrentSkin { get; set; }
    public string? AttachmentType { get; set; }
    public long TimesUsed { get; set; }
}
