namespace Engine;

/// <summary>Kind of a logged message, most severe first.</summary>
public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
