/*
 * Runs a SocialNetwork through initialisation, log-in, graph requests, link sharing and log-out,
 * checking the answers and the state left behind. Init has to come before a log-in or share can
 * succeed, and graph requests need a logged-in user. The helpers LogIn and ShareLink start a
 * request, assert that no answer came during the call, and pump the engine until it does. Outcomes
 * are preset on the network object, and tokens are checked against the keys the test bed made.
 */
using Newtonsoft.Json.Linq;
using Platform.Sharing;
using Platform.Social;
using Platform.Tests.Rooms;

namespace Platform.Tests.Social;

[Collection(RoomsCollection.Name)]
public sealed class SocialNetworkTests : SocialTestBed
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a test begins with a network
    /// that is neither initialised nor logged in.
    /// </summary>
    readonly SocialNetwork network = new() { Identities = [Robin, Sasha] };

    /// <summary>
    /// Asks for the two read permissions and returns the answer, failing if it arrives inside the
    /// call or not within the pump's limit. It does not call Init, so a test can also use it to
    /// provoke a refusal.
    /// </summary>
    LoginResult LogIn()
    {
        LoginResult? result = null;
        network.LogInWithReadPermissions(["public_profile", "email"], answer => result = answer);
        Assert.Null(result);
        Pump(() => result is not null);
        return result!;
    }

    [Fact]
    public void A_successful_log_in_answers_in_a_later_frame_with_a_token_the_backend_key_verifies()
    {
        network.Init();
        // Robin is first and would be used by default; choosing Sasha proves that the choice
        // reaches the token.
        Assert.True(network.Choose(Sasha.Id));

        var result = LogIn();

        Assert.Equal("", result.Error);
        Assert.True(network.IsLoggedIn);
        Assert.Equal(Sasha.Id, network.CurrentAccessToken!.UserId);
        Assert.Equal(Sasha.Id, Verified("facebook", network.CurrentAccessToken.TokenString));
        // The token names facebook as its issuer and is signed with that key, so checking it as a
        // google token must fail.
        Assert.Null(Verified("google", network.CurrentAccessToken.TokenString));
    }

    [Theory]
    [InlineData(SignInOutcome.Cancel, "", true)]
    [InlineData(SignInOutcome.Fail, "The sign-in service is unavailable.", false)]
    public void A_cancelled_or_failed_log_in_leaves_no_user(SignInOutcome outcome, string error, bool cancelled)
    {
        network.Init();
        network.Outcome = outcome;

        var result = LogIn();

        Assert.Equal((error, cancelled), (result.Error, result.Cancelled));
        Assert.False(network.IsLoggedIn);
    }

    [Fact]
    public void Without_a_signing_key_or_initialisation_the_log_in_fails_with_a_reason()
    {
        // The first log-in comes before Init and must fail for that reason; after Init the key is
        // removed, so the second fails for the missing key instead.
        Assert.NotEmpty(LogIn().Error);
        network.Init();
        SocialSettings.IssuerKeys.Remove("facebook");

        Assert.Contains("signing key", LogIn().Error);
        Assert.False(network.IsLoggedIn);
        Assert.NotEmpty(Errors);
    }

    [Fact]
    public void Graph_requests_give_the_profile_and_friends_of_the_logged_in_user_until_log_out()
    {
        network.Init();
        LogIn();
        GraphResult? profile = null, friends = null, unknown = null;

        network.API("me?fields=first_name,email", GraphMethod.GET, answer => profile = answer);
        network.API("me/friends", GraphMethod.GET, answer => friends = answer);
        network.API("me/photos", GraphMethod.GET, answer => unknown = answer);
        // Waiting for the last request is enough only because the answers come in the order of the
        // calls; the asserts below read the first two without a null check.
        Pump(() => unknown is not null);

        // The profile includes the id although the request named just first_name and email.
        Assert.Equal(new JObject { ["id"] = Robin.Id, ["first_name"] = "Robin", ["email"] = Robin.Email }, JObject.Parse(profile!.RawResult));
        // Robin's friend list in the test bed holds id-sasha, so she is the first entry.
        Assert.Equal(Sasha.Id, (string?)JObject.Parse(friends!.RawResult)["data"]![0]!["id"]);
        Assert.NotEmpty(unknown!.Error);

        network.LogOut();
        GraphResult? after = null;
        network.API("me", GraphMethod.GET, answer => after = answer);
        Pump(() => after is not null);
        Assert.False(network.IsLoggedIn);
        Assert.NotEmpty(after!.Error);
    }

    [Theory]
    [InlineData(SignInOutcome.Succeed, "", false)]
    [InlineData(SignInOutcome.Cancel, "", true)]
    [InlineData(SignInOutcome.Fail, "The sign-in service is unavailable.", false)]
    public void A_publish_log_in_behind_the_sdk_sheet_adds_its_permission_or_is_cancelled_or_fails(SignInOutcome outcome, string error, bool cancelled)
    {
        var shown = new List<bool>();
        network.Init(onHideUnity: shown.Add);
        LogIn();
        // Clears whatever Init and the read log-in reported, so the list holds just the calls made
        // for the publish log-in.
        shown.Clear();
        network.Outcome = outcome;
        LoginResult? result = null;
        // Copied at the moment the answer arrives. Reading the live list later could not tell
        // whether the game was shown again before or after the answer.
        bool[] shownBeforeAnswer = [];

        network.LogInWithPublishPermissions(["publish_actions"], answer =>
        {
            result = answer;
            shownBeforeAnswer = [.. shown];
        });
        Assert.Null(result);
        Pump(() => result is not null);

        Assert.Equal((error, cancelled), (result!.Error, result.Cancelled));
        // False means the game was hidden behind the sheet and true that it came back; both must
        // precede the answer, also on cancel and failure.
        Assert.Equal([false, true], shownBeforeAnswer);
        Assert.Equal(outcome == SignInOutcome.Succeed, result.AccessToken is not null);
        // The new permission is added to the earlier two on success. Cancelling or failing must
        // leave the existing log-in and its permissions untouched.
        var expected = outcome == SignInOutcome.Succeed ? new[] { "public_profile", "email", "publish_actions" } : ["public_profile", "email"];
        Assert.Equal(expected, network.CurrentAccessToken!.Permissions);
    }

    [Fact]
    public void An_initialisation_told_to_fail_still_completes_and_leaves_log_in_and_sharing_refused()
    {
        network.InitFails = true;
        var completed = false;
        network.Init(() => completed = true);
        // The completion callback runs even when initialisation fails, so callers have to read
        // IsInitialized to learn the result.
        Pump(() => completed);

        Assert.False(network.IsInitialized);
        Assert.NotEmpty(LogIn().Error);
        Assert.NotEmpty(ShareLink(new Uri("https://example.test/game")).Error);
    }

    [Theory]
    [InlineData(SignInOutcome.Succeed, false, false)]
    [InlineData(SignInOutcome.Cancel, false, true)]
    [InlineData(SignInOutcome.Fail, true, false)]
    public void A_link_share_answers_as_told_and_only_a_success_is_kept_in_the_shared_folder(SignInOutcome outcome, bool failed, bool cancelled)
    {
        network.Init();
        network.LinkShareOutcome = outcome;

        var result = ShareLink(new Uri("https://example.test/game"));

        Assert.Equal((failed, cancelled, outcome == SignInOutcome.Succeed), (result.Error.Length > 0, result.Cancelled, result.PostId.Length > 0));
        var saved = Directory.Exists(SharedFolder.Path) ? Directory.GetFiles(SharedFolder.Path) : [];
        Assert.Equal(outcome == SignInOutcome.Succeed ? 1 : 0, saved.Length);
        // The empty line in the middle is the empty description that ShareLink passes between the
        // title and the address.
        if (saved.Length == 1)
            Assert.Equal("Brinkvale\n\nhttps://example.test/game\n", File.ReadAllText(saved[0]));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("file:///etc/passwd")]
    [InlineData("/relative/link")]
    public void A_link_share_without_a_web_address_fails_and_saves_nothing(string? link)
    {
        network.Init();

        // RelativeOrAbsolute keeps the constructor from throwing on text without a scheme, so the
        // row reaches the share call and is refused there.
        var result = ShareLink(link is null ? null : new Uri(link, UriKind.RelativeOrAbsolute));

        Assert.NotEmpty(result.Error);
        // The test bed gives the test its own data folder, so a shared folder existing here could
        // only come from the refused share.
        Assert.False(Directory.Exists(SharedFolder.Path));
    }

    ShareLinkResult ShareLink(Uri? link)
    {
        ShareLinkResult? result = null;
        network.ShareLink(link, "Brinkvale", "", null, answer => result = answer);
        Assert.Null(result);
        Pump(() => result is not null);
        return result!;
    }
}
