/*
 * Checks the simulated permission prompt, whose answer for a permission comes from the developer
 * settings. Request subscribes to the three possible outcomes, asks for the microphone and returns
 * a list that fills up later, when the test bed advances time. A test therefore looks at the list
 * before and after waiting to tell a deferred answer from an immediate one.
 */
using Engine;
using Platform.Permissions;
using Platform.Tests.DevSettings;
using Platform.Tests.Rooms;

namespace Platform.Tests.Permissions;

[Collection(RoomsCollection.Name)]
public sealed class TestPermissionsTests : PlatformTestBed
{
    const string Microphone = "android.permission.RECORD_AUDIO";

    [Theory]
    [InlineData(PermissionAnswer.Granted, "granted", true)]
    [InlineData(PermissionAnswer.Denied, "denied", false)]
    [InlineData(PermissionAnswer.DeniedAndDontAskAgain, "dont ask", false)]
    public void ARequestIsAnsweredLaterOnTheMainThread(PermissionAnswer told, string expected, bool has)
    {
        var permissions = new TestPermissions(new PermissionsDevSettings { Answers = { [Microphone] = told } });
        var answers = Request(permissions);
        // The callback must not run inside the request itself; it is due once DelaySeconds have
        // passed.
        Assert.Empty(answers);

        Wait(permissions.Settings.DelaySeconds);

        Assert.Equal([expected], answers);
        Assert.Equal(has, permissions.HasUserAuthorizedPermission(Microphone));
    }

    [Fact]
    public void AfterDontAskAgainTheSameAnswerComesWithoutAsking()
    {
        var permissions = new TestPermissions(new PermissionsDevSettings { Answers = { [Microphone] = PermissionAnswer.DeniedAndDontAskAgain } });
        Request(permissions);
        Wait(permissions.Settings.DelaySeconds);
        // The setting now says Granted, so a second prompt would answer "granted". Getting "dont
        // ask" after a single tick shows that the earlier refusal is remembered and the setting is
        // not consulted again.
        permissions.Settings.Answers[Microphone] = PermissionAnswer.Granted;

        var answers = Request(permissions);
        Tick();

        Assert.Equal(["dont ask"], answers);
    }

    /// <summary>
    /// The returned list is live: the handlers keep adding to it after this method has returned. A
    /// grant raised off the main thread is recorded as "off thread", which makes the comparison
    /// with "granted" fail.
    /// </summary>
    static List<string> Request(TestPermissions permissions)
    {
        var answers = new List<string>();
        var callbacks = new PermissionCallbacks();
        callbacks.PermissionGranted += _ => answers.Add(MainThread.IsMainThread ? "granted" : "off thread");
        callbacks.PermissionDenied += _ => answers.Add("denied");
        callbacks.PermissionDeniedAndDontAskAgain += _ => answers.Add("dont ask");
        permissions.RequestUserPermission(Microphone, callbacks);
        return answers;
    }
}
