public static partial class GameCenterAddons
{
    /// <summary>An identity verification signature: what was signed for which player, and where its public key is.</summary>
    public readonly record struct GameCenterSignatureData(string playerId, string publicKeyUrl, byte[] signature, byte[] salt, ulong timestamp);
}
