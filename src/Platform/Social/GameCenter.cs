using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Engine;

namespace Platform.Social;

/// <summary>
/// Game Center in test mode. A signature is the UTF-8 text of a token signed for the player id (the team id, or the
/// legacy id when asked), so the backend can verify it; its public key address is <see cref="SocialSettings.GameCenterPublicKeyUrl"/>.
/// </summary>
public sealed class GameCenter() : TestSignInService("gamecenter", "gamecenter"), IGameCenter
{
    const int SaltLength = 8;

    readonly List<(string title, string text)> messages = [];

    public bool IsAuthenticated => Profile is not null;

    public string UserName => Profile?.Name ?? "";

    public string PlayerId => Profile?.Id ?? "";

    public bool IsTeamPlayerIdSupported { get; set; } = true;

    /// <summary>The native messages shown, in order.</summary>
    public IReadOnlyList<(string title, string text)> Messages => messages;

    public void Authenticate(Action<bool, string?> callback)
    {
        var (outcome, error) = SignIn();
        var answer = outcome switch
        {
            SignInOutcome.Succeed => null,
            SignInOutcome.Cancel => "The player cancelled the sign-in.",
            _ => error,
        };
        Deliver(() => callback(answer is null, answer));
    }

    public void GenerateIdentityVerificationSignature(bool forceLegacy, IdentitySignatureCallback callback)
    {
        var playerId = forceLegacy ? Profile?.LegacyId : Profile?.Id;
        var token = playerId is null ? null : IssueToken(playerId);
        var error = Profile is null ? "The local player is not authenticated."
            : playerId is null ? "The local player has no legacy id."
            : token is null ? "No signing key is configured for Game Center."
            : null;
        var signature = token is null ? [] : Encoding.UTF8.GetBytes(token);
        var salt = RandomNumberGenerator.GetBytes(SaltLength);
        #pragma warning disable RS0030 // The sign-in signature is stamped with the device's clock, as the service does.
        var timestamp = (ulong)DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        #pragma warning restore RS0030
        Deliver(() => Answer(callback, signature, salt, timestamp, playerId ?? "", error));
    }

    public void ShowNativeMessage(string title, string text)
    {
        Debug.Log("Game Center message \"" + title + "\": " + text);
        messages.Add((title, text));
    }

    public void LoadFriends(Action<IReadOnlyList<SocialIdentity>> callback)
    {
        var friends = Friends;
        Deliver(() => callback(friends));
    }

    // The native service hands its bytes over as addresses valid for the call only.
    static void Answer(IdentitySignatureCallback callback, byte[] signature, byte[] salt, ulong timestamp, string playerId, string? error)
    {
        var signaturePointer = Marshal.AllocHGlobal(Math.Max(signature.Length, 1));
        var saltPointer = Marshal.AllocHGlobal(salt.Length);
        try
        {
            Marshal.Copy(signature, 0, signaturePointer, signature.Length);
            Marshal.Copy(salt, 0, saltPointer, salt.Length);
            callback(SocialSettings.GameCenterPublicKeyUrl, signaturePointer, signature.Length, saltPointer, salt.Length, timestamp, playerId, error);
        }
        finally
        {
            Marshal.FreeHGlobal(signaturePointer);
            Marshal.FreeHGlobal(saltPointer);
        }
    }
}
