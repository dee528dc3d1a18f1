/// <summary>
/// Renews the profile's timed data while the menu is shown: one run at a time walks the checks in a fixed order and
/// ends with one "UPDATE_PLAYER" of the fields the run changed. Each check keeps its own next due time on the server
/// clock, so a check that is not due, found nothing new or failed is not asked again every frame; fields a failed
/// save carried stay registered for the next run.
/// </summary>
public partial class DataRefreshManager : Behaviour
{
    public static DataRefreshManager? Instance { get; private set; }

    public bool IsChecksRunning;

    public readonly DelayedUpdatesBuilder delayedUpdatesBuilder = new();

    readonly RefreshSchedule schedule = new();

    static DataRefreshManager() => Runtime.ResetCallbacks += () => Instance = null;

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void Update() => CheckDataUpdates();

    /// <summary>Starts a run when both clocks are known, the menu is shown and no run is under way.</summary>
    public void CheckDataUpdates()
    {
        if (Data.ClientTime is null || Data.ServerTime is null || !CheckActiveScene.IsMenu() || IsChecksRunning)
            return;
        _ = RunReported();
    }

    async Task RunReported()
    {
        try
        {
            await Run();
        }
        catch (Exception e)
        {
            Debug.LogError("The data refresh run failed: " + e.Message);
        }
    }

    async Task Run()
    {
        IsChecksRunning = true;
        Exception? failed = null;
        try
        {
            await Step(nameof(ClanCheckTime), () => ClanCheckTime(delayedUpdatesBuilder));
            await Step(nameof(ClanRewardsAndClanJoinCheckTime), () => ClanRewardsAndClanJoinCheckTime(delayedUpdatesBuilder));
            await Step(nameof(DailyDealsCheckTime), () => DailyDealsCheckTime(delayedUpdatesBuilder));
            await Step(nameof(ChallengesCheckTime), () => ChallengesCheckTime(delayedUpdatesBuilder));
            await Step(nameof(DailyGiftsCheckTime), () => DailyGiftsCheckTime(delayedUpdatesBuilder));
            await Step(nameof(CratesCheckTime), () => CratesCheckTime(delayedUpdatesBuilder));
            await Step(nameof(CheckOfferExpired), CheckOfferExpired);
            await Step(nameof(RefreshLeaderboardAsync), () => RefreshLeaderboardAsync(delayedUpdatesBuilder));
            await Step(nameof(RefreshSeasonAsync), () => RefreshSeasonAsync(delayedUpdatesBuilder));
        }
        catch (Exception e)
        {
            failed = e;
        }
        try
        {
            await ExecuteDelayedUpdatesAsync(delayedUpdatesBuilder);
        }
        finally
        {
            IsChecksRunning = false;
        }
        if (failed is not null)
            throw failed;
    }

    // A check waiting for its due time is passed over; one that fails waits before it is asked again.
    async Task Step(string name, Func<Task> check)
    {
        if (!schedule.IsDue(name))
            return;
        try
        {
            await check();
        }
        catch
        {
            schedule.BackOff(name);
            throw;
        }
    }

    /// <summary>
    /// Sends the registered fields as one "UPDATE_PLAYER" with their values now; nothing when none is registered. The
    /// fields are let go only once the server took them, so a refused or lost save is sent again by the next run.
    /// </summary>
    public static async Task ExecuteDelayedUpdatesAsync(DelayedUpdatesBuilder builder)
    {
        if (builder.PlayerDataUpdates.Count == 0)
            return;
        var sent = builder.PlayerDataUpdates.ToList();
        var changes = sent.Select(pair => new UpdateData(pair.Key, pair.Value())).ToList();
        await BackendService.Backend.LogEventRequestAsync("UPDATE_PLAYER", new BackendService.RequestData().AddObject("DATA", Data.ToJsonData(changes)).BaseData);
        foreach (var (key, provider) in sent)
            builder.RemoveIfUnchanged(key, provider);
    }
}
