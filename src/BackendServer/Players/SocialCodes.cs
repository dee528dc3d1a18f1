using BackendServer.Accounts;

namespace BackendServer.Players;

/// <summary>The codes under which the game names the social login kinds: in the account's external ids and when unlinking.</summary>
public static class SocialCodes
{
    public static readonly IReadOnlyDictionary<IdentityKind, string> ByKind = new Dictionary<IdentityKind, string>
    {
        [IdentityKind.GameCenter] = "GC",
        [IdentityKind.Facebook] = "FB",
        [IdentityKind.Google] = "GY",
        [IdentityKind.Apple] = "AP",
    };

    public static IdentityKind? KindOf(string? code) => ByKind.FirstOrDefault(pair => pair.Value == code) is { Value: not null } found ? found.Key : null;
}
