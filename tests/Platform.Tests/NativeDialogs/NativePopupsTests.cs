/*
 * Checks that the simulated native dialogs send the pressed button's answer to a game object found
 * by its name.
 */
using Engine;
using Engine.UI;
using Platform.NativeDialogs;
using Platform.Tests.DevSettings;
using Platform.Tests.Rooms;

namespace Platform.Tests.NativeDialogs;

[Collection(RoomsCollection.Name)]
public sealed class NativePopupsTests : PlatformTestBed
{
    /// <summary>
    /// The answer does not follow the label: the button labelled "YES" answers "OK". The inline
    /// data holds the names of the button objects, not their labels.
    /// </summary>
    [Theory]
    [InlineData("Yes", "OK")]
    [InlineData("No", "NO")]
    public void ATwoButtonDialogAnswersItsReceiverByMessage(string button, string answer)
    {
        var receiver = new GameObject(NativePopups.DialogReceiver).AddComponent<DialogReceiver>();
        new NativePopups().ShowDialogPopup("Quit", "Leave the game?", "YES", "NO");
        Tick();

        Click(Find(button));

        Assert.Equal([answer], receiver.Answers);
        Assert.Null(GameObject.Find("NativeDialog"));
    }

    [Fact]
    public void AOneButtonDialogAnswersOk()
    {
        var receiver = new GameObject(NativePopups.MessageReceiver).AddComponent<DialogReceiver>();
        new NativePopups().ShowMessagePopup("Ad", "Ad_Loading_Message", "OK");
        Tick();

        Click(Find("Ok"));

        Assert.Equal(["OK"], receiver.Answers);
    }

    /// <summary>
    /// Single throws when no button or more than one has the name, so a dialog left open would be
    /// noticed.
    /// </summary>
    static Button Find(string name) => EngineObject.FindObjectsOfType<Button>().Single(button => button.name == name);

    /// <summary>
    /// The test code never calls these methods itself; the dialog reaches them by message, so their
    /// names must stay as the sender expects.
    /// </summary>
    sealed class DialogReceiver : Behaviour
    {
        public List<string> Answers { get; } = [];

        public void OnDialogPopUpCallBack(string answer) => Answers.Add(answer);

        public void OnMessagePopUpCallBack(string answer) => Answers.Add(answer);
    }
}
