/*
 * Posts through NativeShare with a preset outcome and checks the result event, the app link check
 * and the files left in the shared folder. SharingDevSettings supplies outcome and delay; the
 * tests subscribe to the result event before posting, then let engine time run until the answer is
 * in. The folder is read from disk last, because it is the proof that a post was kept.
 */
using Engine;
using Engine.Rendering;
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
        // Posting must return before the event fires; the answer is due after the 0.1 second
        // delay.
        Assert.Empty(results);
        Wait(0.1f);

        Assert.Equal([new ShareResult(failed, succeeded)], results);
        Assert.Equal(canOpen, share.CanOpenUrl("twitter://"));
        var saved = Directory.Exists(SharedFolder.Path) ? Directory.GetFiles(SharedFolder.Path) : [];
        Assert.Equal(succeeded ? 1 : 0, saved.Length);
        if (succeeded)
            Assert.Equal("#BrinkvaleGame\nhttps://example.test/game\n", File.ReadAllText(saved[0]));
    }

    [Fact]
    public void A_posted_image_is_saved_as_a_png_beside_the_text()
    {
        var share = new NativeShare(new SharingDevSettings { DelaySeconds = 0f });
        var image = new Texture2D(4, 2);
        // Opposite corners get different colours, so an image saved mirrored or turned round would
        // fail the pixel comparison below.
        image.SetPixel(0, 0, Color.red);
        image.SetPixel(3, 1, Color.blue);
        ShareResult? result = null;
        share.InstagramPostResult += answer => result = answer;

        share.PostToInstagram(image);
        Pump(() => result is not null);

        Assert.Equal(new ShareResult(false, true), result);
        var png = Assert.Single(Directory.GetFiles(SharedFolder.Path, "*.png"));
        Assert.True(File.Exists(Path.ChangeExtension(png, ".txt")));
        var read = new Texture2D(1, 1);
        Assert.True(read.LoadImage(File.ReadAllBytes(png)));
        Assert.Equal(image.GetPixels32(), read.GetPixels32());
    }
}
