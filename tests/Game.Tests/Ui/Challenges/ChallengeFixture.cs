/*
 * Prepares the static state the challenge engine reads, and puts it back afterwards. The
 * constructor installs the recording backend and analytics, fixes the clock, marks the profile as
 * received and defines four challenges; a test then calls Saved to give the player records and
 * build the engine's lists. Requests and analytics events collect in Backend and Analytics for the
 * assertions. Since the state is shared by the whole process, Dispose must run after each test.
 */
using Assets.DataModels;
using Game.Tests.Profile;
using Game.Tests.Requests;
using Platform.Analytics;
using Platform.DevSettings;

namespace Game.Tests.Challenges;

/// <summary>
/// A clean engine, a loaded profile with a backend and analytics that record what is sent, and a small set of
/// challenge documents: "Kill 10 cops with a pistol" (1), "Complete 5 heists" in the mission (2), "Rob 3 deposit
/// boxes" (3), "Win with less than 30 % health left" (4).
/// </summary>
public sealed class ChallengeFixture : IDisposable
{
    readonly TempDataFolder folder = new();

    public RecordingBackend Backend { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public LogCapture Log { get; } = new();

    public ChallengeFixture()
    {
        // The recorders go in before the analytics start-up call below, so that it works with
        // them.
        BackendService.Backend = Backend;
        PlatformServices.Analytics = Analytics;
        FirebaseHelper.InitializeFirebase();
        GetDataControl.PlayerDataReceived = true;
        TutorialProfile.Set(false);
        EquipItem.PlayedMissionType = Enumerations.PlayedMissionType.Singleplayer;
        // A fixed afternoon makes reload dates predictable: the next midnight is 5 May 2026.
        Data.ClientTime = new DateTime(2026, 5, 4, 15, 30, 0);
        MetaData.Challenges =
        [
            Doc(1, 10, false, ("Action", "Kill", 0), ("EnemyType", "Cop", 0), ("GunType", "Pistol", 0)),
            Doc(2, 5, true, ("Action", "CompleteMission", 0), ("MissionType", "Any", 0)),
            Doc(3, 3, false, ("Action", "Rob", 0), ("RobType", "Deposit_Box", 0)),
            Doc(4, 1, false, ("Action", "CompleteMission", 0), ("Misc", "HPLeftLesser", 0), ("Value", "HP", 30)),
        ];
        // The player starts without records, so nothing can advance until Saved has been called.
        Data.Player = new PlayerDataManager.PlayerData { PlayerID = "me", ChallengeIndex = 4, Challenges = [] };
    }

    /// <summary>Gives the player one saved record per (id, step, status) and builds the engine's lists.</summary>
    public static void Saved(params (int Id, int Step, Enumerations.ChallengeStatus Status)[] records)
    {
        // The unlock rank is simply the id, and no reload date is set; tests that depend on either
        // overwrite them.
        Data.Player.Challenges = [.. records.Select(r => new PlayerChallengeData { ID = r.Id, CurrentStep = r.Step, Status = r.Status, UnlocksAtRank = r.Id })];
        // Must follow the assignment above, since the engine's lists are built from the player's
        // records.
        ChallengeControl.SetChallenges();
    }

    /// <summary>
    /// Builds a document with one money reward of 500, due at the last step. The task blocks keep
    /// their given order, so a Value block stays behind the Misc block it belongs to.
    /// </summary>
    public static ChallengesDataModel Doc(int id, int steps, bool inGame, params (string Type, string Value, int Number)[] blocks) => new()
    {
        ID = id,
        Name = "Challenge " + id,
        StepCount = steps,
        InGame = inGame,
        TaskBlocks = [.. blocks.Select(b => new TaskBlockDesc { BlockType = b.Type, BlockTypeValue = b.Value, BlockValue = b.Number })],
        RewardBlocks = [new RewardBlockDesc { Type = "Money", Value = "500", Step = steps }],
    };

    /// <summary>
    /// Filters the recorded requests anew on each read, so a list taken earlier does not grow with
    /// later saves.
    /// </summary>
    public List<(string Key, string Payload, object? CustomData)> Saves => Backend.Sent.Where(s => s.Key == "UPDATE_PLAYER").ToList();

    /// <summary>
    /// Clears each static the constructor or a test filled, including the engine's own lists, so
    /// that the next test does not start with this one's challenges, clock or services.
    /// </summary>
    public void Dispose()
    {
        Log.Dispose();
        BackendService.Backend = null;
        PlatformServices.Analytics = null!;
        GetDataControl.PlayerDataReceived = false;
        MetaData.Challenges = null;
        ChallengeControl.PlayerChallenges = null;
        ChallengeControl.Challenges = null;
        ChallengeControl._inGameChallengesList = null;
        ChallengeControl.ParametersDictionary = null;
        Data.Player = new PlayerDataManager.PlayerData();
        Data.ClientTime = null;
        folder.Dispose();
    }

    /// <summary>Analytics that keep the events' names.</summary>
    public sealed class RecordingAnalytics : IAnalyticsSdk
    {
        public List<string> Events { get; } = [];

        /// <summary>
        /// Answers with a finished task, so start-up has nothing to wait for.
        /// </summary>
        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

        public void SetAnalyticsCollectionEnabled(bool enabled)
        {
        }

        public void LogEvent(string name) => Events.Add(name);

        /// <summary>
        /// Parameters are dropped and both overloads add to the same list, so tests can count
        /// events by name only.
        /// </summary>
        public void LogEvent(string name, params Parameter[] parameters) => Events.Add(name);

        public void SetUserProperty(string name, string value)
        {
        }

        public void SetUserId(string userId)
        {
        }
    }
}
