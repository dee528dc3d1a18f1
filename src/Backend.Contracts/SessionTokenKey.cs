namespace Backend.Contracts;

/// <summary>The key of one kind of session token; it fixes the algorithm, so a token's own header is never trusted.</summary>
public abstract class SessionTokenKey
{
    /// <summary>The JWT algorithm name written in the header.</summary>
    public abstract string Algorithm { get; }

    public abstract byte[] Sign(byte[] data);

    public abstract bool Verify(byte[] data, byte[] signature);
}
