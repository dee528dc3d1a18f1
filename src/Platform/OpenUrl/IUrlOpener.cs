namespace Platform.OpenUrl;

/// <summary>Opens a web or mail address with the platform's handler.</summary>
public interface IUrlOpener
{
    /// <summary>True when the address was handed to the handler; refused addresses are logged.</summary>
    bool Open(string url);
}
