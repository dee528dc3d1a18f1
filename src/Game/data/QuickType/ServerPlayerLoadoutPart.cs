namespace QuickType;

/// <summary>One item of another player's loadout: its name, level, attachments and skin.</summary>
public class ServerPlayerLoadoutPart
{
    public string Type { get; set; } = string.Empty;
    public string Name { get; set; } = string.Empty;
    public long Level { get; set; }
    public long NumberOfCards { get; set; }
    public string[] CurrentAttachments { get; set; } = [];
    public string CurrentSkin { get; set; } = string.Empty;
    public string AttachmentType { get; set; } = string.Empty;
    public long TimesUsed { get; set; }
}
