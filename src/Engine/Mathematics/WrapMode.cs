namespace Engine;

/// <summary>What a curve or clip does outside its key range.</summary>
public enum WrapMode
{
    Default = 0,
    Once = 1,
    Clamp = Once,
    Loop = 2,
    PingPong = 4,
    ClampForever = 8,
}
