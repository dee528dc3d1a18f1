namespace Platform.Social;

/// <summary>The native shape of a Game Center identity signature answer: the bytes stay valid only during the call.</summary>
public delegate void IdentitySignatureCallback(string publicKeyUrl, IntPtr signaturePointer, int signatureLength, IntPtr saltPointer,
    int saltLength, ulong timestamp, string playerId, string? error);
