/*
 * Checks the desktop push service: how messages and tokens are delivered, when, and on which
 * thread. Messages enter through Inject or as a text command, wait in the service, and reach
 * subscribers when the test bed ticks. Handlers store each message together with whether they ran
 * on the main thread. A message that arrives unopened also puts up a banner, and clicking it
 * delivers the message again.
 */
using Engine;
using Platform.Notifications;
using Platform.Push;
using Platform.Tests.DevSettings;
using Platform.Tests.Rooms;

namespace Platform.Tests.Push;

[Collection(RoomsCollection.Name)]
public sealed class PushMessagingTests : PlatformTestBed
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the service and the list start
    /// fresh. The short token delay keeps the waits brief.
    /// </summary>
    readonly PushMessaging push = new(new PushDevSettings { TokenDelaySeconds = 0.1f, BannerSeconds = 2f });
    readonly List<(PushMessage message, bool main)> received = [];

    [Fact]
    public void AnOpenedPushWithAMessageTypeReachesTheRegisteredCallback()
    {
        push.MessageReceived += (_, args) => received.Add((args.Message, MainThread.IsMainThread));

        push.InjectCommand("messageType=FriendInvite roomid=room-7 opened");
        // Injecting only queues the message; a handler called from inside InjectCommand would
        // already have filled the list.
        Assert.Empty(received);
        Tick(2);

        var (message, main) = Assert.Single(received);
        Assert.True(main);
        Assert.True(message.NotificationOpened);
        Assert.Equal("FriendInvite", message.Data["messageType"]);
        Assert.Equal("room-7", message.Data["roomid"]);
    }

    [Fact]
    public async Task AMessageFromAnotherThreadBeforeAnySubscriberWaitsForTheFirstOne()
    {
        // The message comes from a pool thread while nobody is subscribed. The ticks that follow
        // give the service the chance to lose it, and it must still be there for the first
        // subscriber.
        await Task.Run(() => push.Inject(PushMessage.FromCommand("messageType=ClanPost opened")));
        Tick(3);

        push.MessageReceived += (_, args) => received.Add((args.Message, MainThread.IsMainThread));
        Tick(2);

        Assert.Equal("ClanPost", Assert.Single(received).message.Data["messageType"]);
    }

    [Fact]
    public void AMessageWhilePlayingShowsABannerWhoseTapDeliversItAsOpened()
    {
        push.MessageReceived += (_, args) => received.Add((args.Message, MainThread.IsMainThread));
        // Without the word "opened" the message counts as received during play, so it is first
        // delivered with NotificationOpened false.
        push.InjectCommand("messageType=FriendRequest title=Friend body=Robin_wants_to_be_friends");
        Tick(2);
        Assert.False(Assert.Single(received).message.NotificationOpened);

        Click(EngineObject.FindObjectOfType<NotificationBanner>()!);

        // The tap adds a second delivery with the same data and the opened flag set; the first one
        // is not altered.
        Assert.Equal(2, received.Count);
        Assert.True(received[1].message.NotificationOpened);
        Assert.Equal("FriendRequest", received[1].message.Data["messageType"]);
    }

    [Fact]
    public void TheTokenIsStablePerInstallAndArrivesLater()
    {
        var tokens = new List<string>();
        push.TokenReceived += (_, args) => tokens.Add(args.Token);
        // A second service on the same settings acts as another run of the same install and must
        // report the same token.
        new PushMessaging(push.Settings).TokenReceived += (_, args) => tokens.Add(args.Token);
        Assert.Empty(tokens);

        Wait(0.1f);

        Assert.Equal(2, tokens.Count);
        Assert.Equal(tokens[0], tokens[1]);
        Assert.Contains(":APA91b", tokens[0]);
    }

    [Fact]
    public void AFailingTokenIsLoggedAndNeverArrives()
    {
        push.Settings.TokenFails = true;
        var tokens = new List<string>();
        push.TokenReceived += (_, args) => tokens.Add(args.Token);

        // Five times the configured 0.1 s delay, so a token that was merely late would have
        // arrived by now.
        Wait(0.5f);

        Assert.Empty(tokens);
        Assert.Single(Errors);
    }
}
