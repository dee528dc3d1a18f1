/// <summary>The answer of a native dialog; the plugin sends its name, in any letter case.</summary>
public enum MessageResponse
{
    OK = 0,
    NO = 1,
    CLOSED = 2,
}
