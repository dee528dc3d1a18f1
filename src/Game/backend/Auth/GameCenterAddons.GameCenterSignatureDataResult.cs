public static partial class GameCenterAddons
{
    /// <summary>The platform's answer to a signature request; <see cref="error"/> is none on success.</summary>
    public readonly record struct GameCenterSignatureDataResult(GameCenterSignatureData data, string? error);
}
