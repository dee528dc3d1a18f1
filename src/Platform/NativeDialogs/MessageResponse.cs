namespace Platform.NativeDialogs;

/// <summary>The answer of a native dialog, sent by name to the dialog's receiver object.</summary>
public enum MessageResponse
{
    OK,
    NO,
    CLOSED,
}
