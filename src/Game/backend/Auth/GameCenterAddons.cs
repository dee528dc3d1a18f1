/*
 * Fetches a signed proof of the local player's identity from Game Center and turns the native
 * callback into an awaitable result. GenerateIdentityVerificationSignature starts the request,
 * OnIdentityVerificationSignatureGenerated stores the answer in two static fields, and the
 * awaiting method then builds its result from them. Because those fields are shared, one request
 * has to finish before the next begins.
 */
using System.Runtime.InteropServices;
using Platform.Social;

/// <summary>The bridge to the Game Center platform's identity verification signatures.</summary>
public static partial class GameCenterAddons
{
    static GameCenterSignatureData? callbackData;
    static string? callbackError;

    static GameCenterAddons() => Runtime.ResetCallbacks += () => (callbackData, callbackError) = (null, null);

    static bool HasGameCenter => Application.platform == RuntimePlatform.IPhonePlayer;

    public static bool IsTeamPlayerIdSupported() => HasGameCenter && SocialServices.GameCenter.IsTeamPlayerIdSupported;

    /// <summary>A signature of the local player, of its legacy id when <paramref name="forceLegacy"/>; fails where there is no Game Center.</summary>
    public static async Task<GameCenterSignatureDataResult> GenerateIdentityVerificationSignature(bool forceLegacy)
    {
        if (!HasGameCenter)
            throw new PlatformNotSupportedException("Identity verification is offered only where Game Center is.");
        var answered = new TaskCompletionSource();
        // Stores the answer before completing the task, because completing it can resume the
        // awaiting method at once, and that method reads the static fields.
        IdentityVerificationSignatureCallback callback = (publicKeyUrl, signaturePointer, signatureLength, saltPointer, saltLength, timestamp, playerId, error) =>
        {
            OnIdentityVerificationSignatureGenerated(publicKeyUrl, signaturePointer, signatureLength, saltPointer, saltLength, timestamp, playerId, error);
            answered.TrySetResult();
        };
        // Cleared before the native call: clearing afterwards could wipe an answer that arrives
        // during the call.
        callbackData = null;
        callbackError = null;
        SocialServices.GameCenter.GenerateIdentityVerificationSignature(forceLegacy, callback.Invoke);
        await answered.Task;
        return new GameCenterSignatureDataResult(callbackData ?? default, callbackError);
    }

    public static void OnIdentityVerificationSignatureGenerated(string publicKeyUrl, IntPtr signaturePointer, int signatureLength, IntPtr saltPointer,
        int saltLength, ulong timestamp, string playerId, string? error)
    {
        // Copies the bytes into managed arrays now, since the awaiting caller uses them after the
        // callback has returned.
        var signature = new byte[signatureLength];
        Marshal.Copy(signaturePointer, signature, 0, signatureLength);
        var salt = new byte[saltLength];
        Marshal.Copy(saltPointer, salt, 0, saltLength);
        callbackData = new GameCenterSignatureData(playerId, publicKeyUrl, signature, salt, timestamp);
        callbackError = error;
    }
}
