namespace Engine;

/// <summary>Priority of background loading against the frame.</summary>
public enum ThreadPriority
{
    Low = 0,
    BelowNormal = 1,
    Normal = 2,
    High = 4,
}
