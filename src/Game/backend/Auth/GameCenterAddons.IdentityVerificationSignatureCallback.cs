public static partial class GameCenterAddons
{
    /// <summary>The native signature service's answer; the byte addresses are valid during the call only.</summary>
    public delegate void IdentityVerificationSignatureCallback(string publicKeyUrl, IntPtr signaturePointer, int signatureLength,
        IntPtr saltPointer, int saltLength, ulong timestamp, string playerId, string? error);
}
