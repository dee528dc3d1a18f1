/*
 * Runs a press of LinkTwitterButton through the loaded menu scene and judges it by the recorded
 * posts, the loader's state and the analytics events. AnsweringShare is installed as the
 * platform's share service before the social network is initialised, and it raises its result
 * inside the post call, so the answer falls at the moment of the press. From there the engine's
 * ticks are the clock against which the loader is checked.
 */
using Engine;
using Engine.Rendering;
using Engine.SceneManagement;
using Engine.UI;
using Game.Tests.Analytics;
using Game.Tests.Scene;
using Platform.DevSettings;
using Platform.Sharing;
using Platform.Social;

namespace Game.Tests.Sharing;

/// <summary>
/// The shipped challenge screen's Twitter button posts the game's link under the screen's loader, which stays up to
/// the answer and goes a second after it, whether the post went through or not; only a post that went through counts.
/// </summary>
public sealed class ChallengeLinkShareTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_link_button_posts_the_game_link_and_the_loader_goes_a_second_after_the_answer(bool succeeds)
    {
        using var fixture = new SceneFixture();
        var analytics = new List<(string Name, Dictionary<string, object?>? Parameters)>();
        var share = new AnsweringShare { Succeeds = succeeds };
        PlatformServices.Share = share;
        SocialServices.Network = new SocialNetwork();
        SocialServices.Network.Init();
        AnalyticsManager.Instance.RegisterService(new AnalyticsBed.Recording(analytics));
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MenuIndex);
        EngineSandbox.Tick(60, 0.02f);
        ViewControl.Control!.ShowChallengeView();
        EngineSandbox.Tick(60, 0.02f);
        var loader = GameObject.Find("LinkLoader")!.GetComponent<ShowHidePaneleFade>()!;

        GameObject.Find("LinkTwitterButton")!.GetComponent<Button>()!.onClick.Invoke();
        // 25 frames of 0.02 s make 0.5 s since the answer, inside the loader's second; the 50
        // frames further down bring it to 1.5 s, past the end.
        EngineSandbox.Tick(25, 0.02f);

        Assert.Equal(("#BrinkvaleGame", PostImageManager.Instance.URL), Assert.Single(share.Posts));
        Assert.True(loader.IsActive, "the loader went before its second was up");
        EngineSandbox.Tick(50, 0.02f);
        Assert.True(loader.IsCanvasHiden, "the loader stayed after the answer:\n" + string.Join("\n", fixture.Errors));
        var posted = analytics.Where(c => c.Name == "postedOnSocial").Select(c => c.Parameters!).ToList();
        // Other events may be recorded as well, so the list is filtered by name first; a failed
        // post must leave it empty.
        Assert.Equal(succeeds ? [("Link", "TWITTER")] : [], posted.Select(p => (p["shareType"], p["socialPlatform"])));
        Assert.DoesNotContain(fixture.Errors, e => e.Contains("not implemented", StringComparison.Ordinal) || e.Contains("no live target", StringComparison.Ordinal));
    }

    sealed class AnsweringShare : INativeShare
    {
        public event Action<ShareResult>? FacebookPostResult;

        public event Action<ShareResult>? TwitterPostResult;

        public event Action<ShareResult>? InstagramPostResult;

        public bool Succeeds { get; init; }

        public List<(string Text, string? Link)> Posts { get; } = [];

        public void PostToFacebook(string text, string? link, Texture2D? image) => FacebookPostResult?.Invoke(new ShareResult(true, false));

        public void PostToTwitter(string text, string? link, Texture2D? image)
        {
            // Recorded before the event is raised and whatever the outcome, so the single-post
            // check holds for a failed post too.
            Posts.Add((text, link));
            // The two flags are opposites: a successful post reports (false, true), a failed one
            // (true, false).
            TwitterPostResult?.Invoke(new ShareResult(!Succeeds, Succeeds));
        }

        public void PostToInstagram(Texture2D image) => InstagramPostResult?.Invoke(new ShareResult(true, false));

        public bool CanOpenUrl(string scheme) => true;
    }
}
