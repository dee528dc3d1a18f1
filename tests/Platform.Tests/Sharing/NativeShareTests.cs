using Platform.Sharing;
using Platform.Tests.DevSettings;
using Platform.Tests.Rooms;

namespace Platform.Tests.Sharing;

[Collection(RoomsCollection.Name)]
public sealed class NativeShareTests : PlatformTestBed
{
    [Theory]
    [InlineData(ShareOutcome.Succeed, false, true, true)]
    [InlineData(ShareOutcome.Fail, true, false, true)]
    [InlineData(ShareOutcome.NotInstalled, true, false, false)]
    public void APostAnswersAsToldAndOnlyASuccessIsSaved(ShareOutcome outcome, bool failed, bool succeeded, bool canOpen)
    {
        var share = new NativeShare(new SharingDevSettings { Outcomes = { [ShareNetwork.Twitter] = outcome }, DelaySeconds = 0.1f });
        var results = new List<ShareResult>();
        share.TwitterPostResult += results.Add;

        share.PostToTwitter("#BrinkvaleGame", "https://example.test/game", null);
        Assert.Empty(results);
        Wait(0.1f);

        Assert.Equal([new ShareResult(failed, succeeded)], results);
        Assert.Equal(canOpen, share.CanOpenUrl("twitter://"));
        var saved = Directory.Exists(NativeShare.Folder) ? Directory.GetFiles(NativeShare.Folder) : [];
        Assert.Equal(succeeded ? 1 : 0, saved.Length);
        if (succeeded)
            Assert.Equal("#BrinkvaleGame\nhttps://example.test/game\n", File.ReadAllText(saved[0]));
    }
}
