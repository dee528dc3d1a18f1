namespace Platform.OpenUrl;

public sealed class MailDevSettings
{
    /// <summary>When set, a mail link opens the in-game composer in place of the desktop's mail application.</summary>
    public bool ComposeInGame { get; set; }
}
