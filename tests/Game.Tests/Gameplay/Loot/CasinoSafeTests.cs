/*
 * Robs the manager's office of the shipped casino with simulated touches and hand-stepped frames.
 * The constructor fills the static player data and backend, loads the mission and the scene and
 * waits until the intro is over; Dispose replaces that data and clears the backend. The tap tests
 * go through EnterTheOffice, which starts the safe's objective and faces the lock, then Tap a
 * button and wait with RunUntil. The capacity test skips the buttons and calls the cash box's
 * Money directly.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Tests.Scene;
using Status = Enumerations.ActionStatus;

namespace Game.Tests.LevelObjects;

/// <summary>
/// The manager's office of the shipped casino: the crew's lockpicks open his safe, whose cash is then grabbed, and his
/// cash box, whose deposit goes straight into the bag.
/// </summary>
public sealed class CasinoSafeTests : IDisposable
{
    /// <summary>
    /// Game seconds per frame: RunUntil counts its limit in these steps, so 3 s is about 150
    /// frames.
    /// </summary>
    const float Step = 0.02f;
    const int Finger = 7;

    /// <summary>
    /// A field initializer runs before the constructor's body, so the fixture stands before any
    /// static is set.
    /// </summary>
    readonly SceneFixture fixture = new();

    public CasinoSafeTests()
    {
        // Player data and backend are set before the mission and scene load, so that whatever
        // reads them during loading finds these values.
        Data.Player = new PlayerDataManager.PlayerData { HP = 1000 };
        GetDataControl.PlayerDataReceived = true;
        BackendService.Backend = new Requests.RecordingBackend();
        Input = Engine.InputSystem.InputSimulator.Install();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(SceneFixture.ContentFolder(), "missions", "mission_650.json")), clearArg: true);
        SceneFixture.LoadShippedScene(GameScenes.CasinoIndex, GameScenes.CasinoScene);
        // The mission's intro flies its own camera and holds the signs still; the office is looked at after it.
        RunUntil(() => MissionManager.IntroInProgress, 10, "the intro");
        // The start of the intro was awaited first: before it begins IntroInProgress is false as
        // well, and this wait could have ended too early.
        RunUntil(() => !MissionManager.IntroInProgress && Camera.main is not null, 30, "the intro's end");
    }

    Engine.InputSystem.InputSimulator Input { get; }

    static Inventory Inventory => ResourceManager.PlayerContainer!.InventorySc!;

    /// <summary>
    /// Splits at the first slash: "Manager_Safe/LockpickButton" looks up the safe in the scene and
    /// the button below it, which keeps it apart from the cash box's button of the same name.
    /// </summary>
    static T Find<T>(string path) where T : Component =>
        GameObject.Find(path.Split('/')[0])!.transform.Find(string.Join('/', path.Split('/')[1..]))!.GetComponent<T>()!;

    static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Runtime.Tick(Step);
    }

    /// <summary>
    /// The text in what names the awaited step, so a timeout tells which one was missed.
    /// </summary>
    static void RunUntil(Func<bool> done, float seconds, string what)
    {
        for (var t = 0f; t < seconds && !done(); t += Step)
            Frames(1);
        Assert.True(done(), what + " was not reached in time");
    }

    /// <summary>
    /// Null while no row shows the safe's objective, which is why the wait for its text reads it
    /// with a null check.
    /// </summary>
    static HudObjectiveIconsControlV2? Row() =>
        EngineObject.FindObjectsOfType<HudObjectiveIconsControlV2>().FirstOrDefault(row => row.CheckObjective(SafeObjective));

    /// <summary>
    /// Looked up afresh on each use; Single fails if the name is missing or occurs twice.
    /// </summary>
    static MissionObjective SafeObjective => MissionManager.Objectives!.Single(o => o.Name == "OBJ_ManagerSafe");

    /// <summary>The player walks into the manager's office, which offers the safe, and turns to face it.</summary>
    static void EnterTheOffice()
    {
        var player = ResourceManager.PlayerGameObject!.transform;
        // Being moved into the office is enough to start the objective; nothing is tapped.
        player.position = new Vector3(18.5f, 0.05f, -8.5f);
        RunUntil(() => SafeObjective.Status == Enumerations.ObjectiveStatus.Active, 3, "the safe's objective");
        StandBefore(Find<New3dButtons>("Manager_Safe/LockpickButton"));
    }

    static void StandBefore(New3dButtons button)
    {
        var player = ResourceManager.PlayerGameObject!.transform;
        // Goes 2.2 units back against the flattened forward: a button at (18, 1, -6) facing (0, 0,
        // 1) puts him at Z -8.2.
        var spot = button.transform.position - Vector3.Normalize(button.transform.forward with { Y = 0 }) * 2.2f;
        player.position = spot with { Y = 0.05f };
        player.LookAt(button.transform.position with { Y = 0.05f });
        Frames(3);
    }

    void Tap(New3dButtons button)
    {
        var point = Camera.main!.WorldToScreenPoint(button.transform.position);
        Assert.True(point.Z > 0, $"{button.name} is behind the camera");
        Input.Touch(Finger, new Vector2(point.X, point.Y));
        // Touch and lift fall in separate frames, so the game sees the finger down before it is
        // gone.
        Frames(1);
        Input.Lift(Finger);
        Frames(1);
    }

    [Fact]
    public void The_crews_lockpicks_open_the_managers_safe_for_its_cash_and_his_cash_box_for_its_deposit()
    {
        // The same count is checked after each lock, which shows that picking uses up no lockpick.
        Assert.Equal(2, Inventory.LockpicksNumber);
        var lockpick = Find<Lockpick3DButton>("Manager_Safe/LockpickButton");
        var money = Find<GetMoney3DButton>("Manager_Safe/MoneyButton");
        var box = GameObject.Find("Manager_CashBox")!;
        var boxLock = Find<Lockpick3DButton>("Manager_CashBox/LockpickButton");
        // The side job waits in the office, off the crew's way to the counting room.
        Frames(10);
        // Ten frames at the player's starting place must leave the objective untouched.
        Assert.Equal(Enumerations.ObjectiveStatus.NotActive, SafeObjective.Status);
        Assert.Equal(Status.Inactive, lockpick.ActionStatus);

        EnterTheOffice();
        Assert.Equal(Status.Ready, lockpick.ActionStatus);
        Assert.Equal(((ObjectiveRobbing)SafeObjective).DrillingDuration, lockpick.ActionDuration);
        // The objective's row leads through the lock, as a drilled safe's leads through its drill.
        var texts = new ObjectiveRowTexts();
        RunUntil(() => Row()?.Text?.text == texts.Lockpick, 15, $"the row's lockpick line (it reads \"{Row()?.Text?.text}\")");
        Tap(lockpick);
        RunUntil(() => lockpick.ActionStatus == Status.Completed, 15, "the picked lock");
        // 60 frames, 1.2 s, let the door swing and the row change its text after the lock is
        // picked.
        Frames(60);
        Assert.Equal(texts.Collect, Row()!.Text!.text);

        var safe = GameObject.Find("Manager_Safe")!.GetComponent<SmallSafe>()!;
        Assert.True(safe.Robbed);
        Assert.True(safe.GetComponentInChildren<OpenDoorUniversal>()!.DoorOpened);
        Assert.Equal(2, Inventory.LockpicksNumber);
        Assert.Equal(Status.Ready, money.ActionStatus);
        Assert.True(money.Visible);
        Assert.Equal(2, money.MoneyList.Count);
        // Cash without a renderer of its own passes; only a renderer that is switched off fails.
        Assert.All(money.MoneyList, cash => Assert.True(cash.GetComponent<MeshRenderer>() is null or { enabled: true }));
        Assert.Equal(Status.Ready, boxLock.ActionStatus);

        Tap(money);
        RunUntil(() => money.ActionStatus == Status.Completed, 8, "the grabbed cash");
        Frames(2);
        Assert.Equal(2 * 15, Inventory.MoneyInBag.Sum(c => c.Quantity));
        // The objective is complete before the cash box is touched, so the box is not needed for
        // it.
        Assert.Equal(Enumerations.ObjectiveStatus.Completed, SafeObjective.Status);

        StandBefore(boxLock);
        Tap(boxLock);
        RunUntil(() => boxLock.ActionStatus == Status.Completed, 15, "the picked cash box");
        // The deposit joins the 30 notes from the safe: 30 + 12 + 20 = 62.
        Assert.Equal(2 * 15 + 12 + 20, Inventory.MoneyInBag.Sum(c => c.Quantity));
        Assert.Empty(box.GetComponent<Money>()!.MoneyList);
        Assert.Equal(2, Inventory.LockpicksNumber);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void Without_a_lockpick_the_safes_lock_refuses_a_tap()
    {
        Inventory.LockpicksNumber = 0;
        var lockpick = Find<Lockpick3DButton>("Manager_Safe/LockpickButton");

        EnterTheOffice();
        // The lock is still offered as Ready; it is the requirement check that says no.
        Assert.False(lockpick.CheckRequirements());
        Tap(lockpick);
        Frames(30);

        Assert.Equal(Status.Ready, lockpick.ActionStatus);
        // The refused tap must not leave an action running either.
        Assert.False(Control3dButtons.ActionInProgress);
        var safe = GameObject.Find("Manager_Safe")!.GetComponent<SmallSafe>()!;
        Assert.False(safe.Robbed || safe.GetComponentInChildren<OpenDoorUniversal>()!.DoorOpened);
    }

    // The cash box holds twelve hundreds and twenty fifties; whatever does not fit the bag is lost with the deposit.
    [Theory]
    [InlineData(1000000, 0, 12, 20)]
    [InlineData(20, 0, 12, 8)]
    [InlineData(12, 0, 12, 0)]
    [InlineData(15, 15, 0, 0)]
    public void The_cash_box_fills_the_bag_up_to_its_capacity_and_is_left_empty(int capacity, int alreadyInBag, int hundreds, int fifties)
    {
        Inventory.BagCapacity = capacity;
        // The notes already in the bag are tens, so they use up room without counting among the
        // hundreds or fifties below.
        if (alreadyInBag > 0)
            Inventory.MoneyInBag.Add(new Cash { MoneyBills = Enumerations.MoneyBills.ten, Quantity = alreadyInBag });
        var deposit = GameObject.Find("Manager_CashBox")!.GetComponent<Money>()!;

        // The hundreds go in first and the fifties take what room is left. Capacity 20 holds all
        // 12 hundreds and 8 of the 20 fifties, capacity 12 only the hundreds, and a bag of 15 with
        // 15 in it takes nothing.
        deposit.TakeDepositMoney();

        int Taken(Enumerations.MoneyBills bills) => Inventory.MoneyInBag.Where(c => c.MoneyBills == bills).Sum(c => c.Quantity);
        Assert.Equal((hundreds, fifties), (Taken(Enumerations.MoneyBills.hundred), Taken(Enumerations.MoneyBills.fifty)));
        Assert.Empty(deposit.MoneyList);
    }

    public void Dispose()
    {
        // The player data and backend are static and would otherwise carry over into the next
        // test.
        Data.Player = new PlayerDataManager.PlayerData();
        BackendService.Backend = null;
        fixture.Dispose();
    }
}
