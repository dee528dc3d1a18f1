using Engine;
using Newtonsoft.Json.Linq;
using Platform.Social;
using Platform.Tests.Rooms;

namespace Platform.Tests.Social;

[Collection(RoomsCollection.Name)]
public sealed class SocialNetworkTests : SocialTestBed
{
    readonly SocialNetwork network = new() { Identities = [Robin, Sasha] };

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
        Assert.True(network.Choose(Sasha.Id));

        var result = LogIn();

        Assert.Equal("", result.Error);
        Assert.True(network.IsLoggedIn);
        Assert.Equal(Sasha.Id, network.CurrentAccessToken!.UserId);
        Assert.Equal(Sasha.Id, Verified("facebook", network.CurrentAccessToken.TokenString));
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
        Pump(() => unknown is not null);

        Assert.Equal(new JObject { ["id"] = Robin.Id, ["first_name"] = "Robin", ["email"] = Robin.Email }, JObject.Parse(profile!.RawResult));
        Assert.Equal(Sasha.Id, (string?)JObject.Parse(friends!.RawResult)["data"]![0]!["id"]);
        Assert.NotEmpty(unknown!.Error);

        network.LogOut();
        GraphResult? after = null;
        network.API("me", GraphMethod.GET, answer => after = answer);
        Pump(() => after is not null);
        Assert.False(network.IsLoggedIn);
        Assert.NotEmpty(after!.Error);
    }
}
