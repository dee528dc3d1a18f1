/*
 * Sets up what the leaderboard tests share: a challenge screen, a fixed week and clock, a named
 * player and empty result lists. A test creates the bed, scripts replies or changes the static
 * data, calls Open, and then reads the panels and the collected toasts. Much of the state is
 * static, so the bed must be disposed to drop its toast handler and the screen beneath it.
 */
using System.Text.Json.Nodes;
using Assets.DataModels.RuntimeData;
using Engine;
using Engine.UI;
using Game.Tests.ChallengeScreen;

namespace Game.Tests.Leaderboard;

/// <summary>
/// The shipped menu on its challenge screen with the shipped texts and reward tiers; the leaderboard opens from the
/// screen's badge as a player taps it, over the replies a test scripts.
/// </summary>
public sealed class LeaderboardBed : IDisposable
{
    readonly ChallengeScreenBed screen = new();

    public LeaderboardBed()
    {
        LocalizationController.LoadDataFromFile();
        LocalizationController.Language = Enumerations.LanguageCodes.EN;
        // The week ends three days after the bed's own clock, which countdown texts in the tests
        // depend on.
        RuntimeData.LeaderboardConfig = new RuntimeLeaderboardDataModel { CurrentWeek = 2, PreviousWeek = 1, Ends = ChallengeScreenBed.Now.AddDays(3) };
        Data.ServerTime = ChallengeScreenBed.Now;
        Data.Player.DisplayName = "Me";
        Data.Player.Level = 7;
        (Data.LeaderboardTop100, Data.LeaderboardAroundMe, Data.LeaderboardPreviousWeek) = ([], [], []);
        (Data.LeaderBoardMyResult, Data.LeaderBoardMyResultLastWeek) = (new(), new());
        // The event is static and would outlive the bed, so Dispose removes the same handler
        // again.
        InfoMessageControl.Shown += Toasts.Add;
    }

    public Requests.RecordingBackend Backend => screen.Backend;

    public List<string> Toasts { get; } = [];

    /// <summary>
    /// Looked up afresh on every access, so a test gets the panel that exists at that moment.
    /// </summary>
    public LeaderboardPanel Panel => EngineObject.FindObjectOfType<LeaderboardPanel>(true)!;

    public ProfilePanel Profile => EngineObject.FindObjectOfType<ProfilePanel>(true)!;

    public static JsonObject Entry(string id, string name, int rank, int cash, int level = 10) =>
        new() { ["PlayerID"] = id, ["PlayerName"] = name, ["PlayerLevel"] = level, ["Rank"] = rank, ["CashEarned"] = cash };

    /// <summary>
    /// Passing errors sets the response's error flag; passing null for both gives a reply with
    /// neither data nor errors. The JSON goes through text to become the backend's own object type,
    /// and a second reply under the same key replaces the first.
    /// </summary>
    public void Reply(string key, JsonObject? result, JsonObject? errors = null) =>
        Backend.Replies[key] = new BackendService.LogEventResponse(result is null ? null : BackendService.GSObject.FromJson(result.ToJsonString()),
            errors is not null, errors is null ? null : BackendService.GSObject.FromJson(errors.ToJsonString()));

    /// <summary>Opens the challenge screen and taps its leaderboard badge.</summary>
    public void Open()
    {
        screen.Open();
        GameObject.Find("Challenge/Leaderboard")!.GetComponent<Button>()!.onClick.Invoke();
        // Forty frames are run after the tap so that the panel's opening has time to play before a
        // test reads it.
        ChallengeScreenBed.Run(40);
    }

    public static void Run(int frames) => ChallengeScreenBed.Run(frames);

    public static string Text(LeaderboardPlayer row, string child) => row.transform.Find(child)!.GetComponent<Text>()!.text;

    public void Dispose()
    {
        InfoMessageControl.Shown -= Toasts.Add;
        screen.Dispose();
    }
}
