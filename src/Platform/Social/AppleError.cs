namespace Platform.Social;

/// <summary>A Sign in with Apple error: 1001 is a cancel, 1000 an unknown failure, as the platform numbers them.</summary>
public sealed record AppleError(int Code, string LocalizedDescription)
{
    public const int Unknown = 1000;
    public const int Canceled = 1001;

    public override string ToString() => "Apple sign-in error " + Code + ": " + LocalizedDescription;
}
