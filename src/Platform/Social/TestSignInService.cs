using Backend.Contracts;
using Engine;

namespace Platform.Social;

/// <summary>
/// What every sign-in stand-in shares: test identities from the identities file, the chosen one, the told outcome
/// of the next sign-in, the signed-in identity with its profile and friends, and tokens signed for the backend.
/// </summary>
public abstract class TestSignInService
{
    readonly string service;
    readonly string issuer;
    IReadOnlyList<SocialIdentity>? identities;
    string? chosenId;

    protected TestSignInService(string service, string issuer)
    {
        this.service = service;
        this.issuer = issuer;
    }

    /// <summary>The identities of this service, read from the identities file on first use unless set.</summary>
    public IReadOnlyList<SocialIdentity> Identities
    {
        get => identities ??= SocialIdentityFile.Load(SocialSettings.IdentitiesPath(), service);
        set => identities = value;
    }

    /// <summary>The identity the next successful sign-in uses: the chosen one, else the first.</summary>
    public SocialIdentity? ChosenIdentity => Identities.FirstOrDefault(identity => identity.Id == chosenId) ?? Identities.FirstOrDefault();

    public SignInOutcome Outcome { get; set; } = SignInOutcome.Succeed;

    /// <summary>The error text of a failing sign-in.</summary>
    public string FailureText { get; set; } = "The sign-in service is unavailable.";

    /// <summary>The signed-in identity, or none.</summary>
    public SocialIdentity? Profile { get; private set; }

    public IReadOnlyList<SocialIdentity> Friends =>
        Profile is null ? [] : [.. Profile.Friends.Select(id => Identities.FirstOrDefault(identity => identity.Id == id)).OfType<SocialIdentity>()];

    /// <summary>Chooses the identity of the next sign-in; false when the file has no identity of that id.</summary>
    public bool Choose(string id)
    {
        if (Identities.All(identity => identity.Id != id))
            return false;
        chosenId = id;
        return true;
    }

    public virtual void LogOut() => Profile = null;

    /// <summary>
    /// Answers a sign-in as told: the outcome reached and, for a failure, why. A success signs the chosen identity in;
    /// a success without an identity or a signing key fails instead, with the reason logged.
    /// </summary>
    protected (SignInOutcome outcome, string error) SignIn()
    {
        if (Outcome != SignInOutcome.Succeed)
            return (Outcome, Outcome == SignInOutcome.Fail ? FailureText : "");
        if (ChosenIdentity is not { } chosen)
            return Refused("No test identity of \"" + service + "\" is available.");
        if (SigningKey() is null)
            return Refused("No signing key is configured for \"" + issuer + "\".");
        Profile = chosen;
        return (SignInOutcome.Succeed, "");
    }

    /// <summary>A token for <paramref name="subject"/> signed with this service's key, or none without a key.</summary>
    protected string? IssueToken(string subject) => SigningKey() is { } key
        #pragma warning disable RS0030 // Access tokens expire on the wall clock.
        ? SocialToken.Create(key, issuer, subject, SocialSettings.Audience, DateTimeOffset.UtcNow + SocialSettings.TokenLifetime)
        #pragma warning restore RS0030
        : null;

    /// <summary>Runs an answer on the main thread inside a later frame, as the platforms' SDKs do.</summary>
    protected static void Deliver(Action answer) => MainThread.Post(answer);

    byte[]? SigningKey()
    {
        if (!SocialSettings.IssuerKeys.TryGetValue(issuer, out var text))
            return null;
        try
        {
            return Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            Debug.LogError("The signing key of \"" + issuer + "\" is not Base64.");
            return null;
        }
    }

    (SignInOutcome, string) Refused(string reason)
    {
        Debug.LogError(reason);
        return (SignInOutcome.Fail, reason);
    }
}
