/*
 * Exercises PlatformGameServices, GameCenter and AppleSignIn with the identities Robin and Sasha
 * from the test bed. Calls hand their result to a callback that stores it in a local. The first
 * two services deliver while Pump ticks the engine, whereas Apple's answers wait for the manager's
 * Update. Tokens and server codes go through Verified, which checks them against the issuer's key
 * made by the test bed and gives back the player id, or null when the check fails.
 */
using System.Runtime.InteropServices;
using System.Text;
using Engine;
using Platform.Social;
using Platform.Tests.Rooms;

namespace Platform.Tests.Social;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// these tests change static state such as Application.platform and the issuer keys.
/// </summary>
[Collection(RoomsCollection.Name)]
public sealed class PlatformSignInTests : SocialTestBed
{
    [Theory]
    [InlineData(SignInOutcome.Succeed, SignInStatus.Success)]
    [InlineData(SignInOutcome.Cancel, SignInStatus.Canceled)]
    [InlineData(SignInOutcome.Fail, SignInStatus.InternalError)]
    public void Game_services_sign_in_answers_as_told_and_grants_signed_server_codes_only_when_signed_in(SignInOutcome outcome, SignInStatus expected)
    {
        var services = new PlatformGameServices { Identities = [Robin, Sasha], Outcome = outcome };
        SignInStatus? status = null;
        // Null is a real answer here, given when sign-in did not succeed, so a marker text shows
        // whether the callback has run.
        string? code = "unset";

        services.ManuallyAuthenticate(answer => status = answer);
        Pump(() => status is not null);
        services.RequestServerSideAccess(true, answer => code = answer);
        Pump(() => code != "unset");

        Assert.Equal(expected, status);
        Assert.Equal(outcome == SignInOutcome.Succeed, services.IsAuthenticated());
        // Robin is first in the list and nobody was chosen, so the code must name him; after
        // Cancel or Fail it must not verify at all.
        Assert.Equal(outcome == SignInOutcome.Succeed ? Robin.Id : null, Verified("google", code));
        Assert.Equal([true], services.ServerAccessRequests);
    }

    [Theory]
    [InlineData(false, "id-robin")]
    [InlineData(true, "legacy-robin")]
    public void A_game_center_signature_is_a_verifiable_token_for_the_team_or_legacy_id(bool legacy, string playerId)
    {
        var gameCenter = new GameCenter { Identities = [Robin] };
        bool? authenticated = null;
        gameCenter.Authenticate((success, _) => authenticated = success);
        Pump(() => authenticated is not null);
        (string url, string token, int saltLength, string playerId, string? error)? answer = null;

        gameCenter.GenerateIdentityVerificationSignature(legacy, (url, signature, signatureLength, salt, saltLength, timestamp, id, error) =>
        {
            // The signature arrives as a native pointer with a length, so its bytes are copied
            // into a managed array inside the callback, before the text is decoded.
            var bytes = new byte[signatureLength];
            Marshal.Copy(signature, bytes, 0, signatureLength);
            answer = (url, Encoding.UTF8.GetString(bytes), saltLength, id, error);
        });
        Pump(() => answer is not null);

        Assert.True(authenticated);
        Assert.Equal((SocialSettings.GameCenterPublicKeyUrl, 8, playerId, (string?)null), (answer!.Value.url, answer.Value.saltLength, answer.Value.playerId, answer.Value.error));
        Assert.Equal(playerId, Verified("gamecenter", answer.Value.token));
    }

    [Fact]
    public void A_game_center_signature_without_a_player_or_legacy_id_carries_an_error()
    {
        // Sasha's legacy id is null in the test bed, which is what makes the second request below
        // fail even though she is signed in.
        var gameCenter = new GameCenter { Identities = [Sasha] };
        var errors = new List<string?>();
        IdentitySignatureCallback record = (_, _, _, _, _, _, _, error) => errors.Add(error);

        // Two different causes are tried in turn: here no player has signed in yet, and after
        // Authenticate the legacy id is missing.
        gameCenter.GenerateIdentityVerificationSignature(false, record);
        gameCenter.Authenticate((_, _) => { });
        gameCenter.GenerateIdentityVerificationSignature(true, record);
        Pump(() => errors.Count == 2);

        Assert.All(errors, Assert.NotNull);
    }

    [Fact]
    public void Apple_answers_only_when_pumped_and_a_quick_login_needs_an_earlier_authorisation()
    {
        var apple = new AppleSignIn { Identities = [Robin] };
        var manager = apple.CreateManager();
        var answers = new List<object>();

        // The order matters: the first quick login has no authorisation to build on, the full
        // login grants one, and the second quick login then succeeds. The answers are expected in
        // the same order, as error, credential, credential.
        manager.QuickLogin(answers.Add, answers.Add);
        manager.LoginWithAppleId(LoginOptions.None, answers.Add, answers.Add);
        manager.QuickLogin(answers.Add, answers.Add);
        // An engine tick must not deliver anything; the three answers stay queued until Update is
        // called.
        Runtime.Tick(0.02f);
        Assert.Empty(answers);
        manager.Update();

        Assert.IsType<AppleError>(answers[0]);
        var credential = Assert.IsAssignableFrom<IAppleIDCredential>(answers[1]);
        Assert.Equal(Robin.Id, Verified("apple", Encoding.UTF8.GetString(credential.IdentityToken)));
        Assert.IsAssignableFrom<IAppleIDCredential>(answers[2]);
    }

    [Theory]
    [InlineData(SignInOutcome.Cancel, AppleError.Canceled)]
    [InlineData(SignInOutcome.Fail, AppleError.Unknown)]
    public void Apple_told_to_cancel_or_fail_answers_with_its_error_code(SignInOutcome outcome, int code)
    {
        var apple = new AppleSignIn { Identities = [Robin], Outcome = outcome };
        var manager = apple.CreateManager();
        AppleError? error = null;

        manager.LoginWithAppleId(LoginOptions.None, _ => { }, answer => error = answer);
        manager.Update();

        Assert.Equal(code, error!.Code);
        // A cancelled or failed login must leave no authorisation behind, or a later quick login
        // could succeed on it.
        Assert.False(apple.HasAuthorization);
    }

    [Fact]
    public void Apple_is_supported_on_iphone_only_unless_told()
    {
        var apple = new AppleSignIn();
        Application.platform = RuntimePlatform.Android;
        Assert.False(apple.IsCurrentPlatformSupported);
        Application.platform = RuntimePlatform.IPhonePlayer;
        Assert.True(apple.IsCurrentPlatformSupported);
        // An explicit value wins over the platform check, shown by turning support off while the
        // platform is still the iPhone.
        apple.IsCurrentPlatformSupported = false;
        Assert.False(apple.IsCurrentPlatformSupported);
        // The platform is static, so it is set to Android again for the tests that run afterwards.
        Application.platform = RuntimePlatform.Android;
    }
}
