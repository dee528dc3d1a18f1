namespace Platform.Social;

/// <summary>The Game Center platform: its local player, identity verification signatures and native message box.</summary>
public interface IGameCenter
{
    bool IsAuthenticated { get; }

    string UserName { get; }

    /// <summary>The local player's id.</summary>
    string PlayerId { get; }

    /// <summary>Whether players have team ids beside their legacy ids.</summary>
    bool IsTeamPlayerIdSupported { get; }

    /// <summary>Authenticates the local player; the answer is a success flag and an error text.</summary>
    void Authenticate(Action<bool, string?> callback);

    /// <summary>Signs the local player's identity, for its legacy id when <paramref name="forceLegacy"/>.</summary>
    void GenerateIdentityVerificationSignature(bool forceLegacy, IdentitySignatureCallback callback);

    void ShowNativeMessage(string title, string text);

    void LoadFriends(Action<IReadOnlyList<SocialIdentity>> callback);
}
