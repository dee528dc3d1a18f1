namespace BackendServer.Accounts;

/// <summary>The kinds of login identity an account can hold; the names are stored.</summary>
public enum IdentityKind
{
    Device,
    Custom,
    Facebook,
    Google,
    Apple,
    GameCenter,

    /// <summary>A made-up player of the developer seed; no login presents it, so nobody can sign in as one.</summary>
    Seed,
}
