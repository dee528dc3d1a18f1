using Assets.DataModels;
using Item = PlayerDataManager.Item;

/// <summary>
/// Completes the profile after it was read: joins it with the configuration documents, repairs it, sets a new player
/// up, saves every change with one profile update and one item update, then reports a mission left unfinished in an
/// earlier run as failed and clears that record, so it is reported once.
/// </summary>
public static class PlayerDataInitialization
{
    public const string MethodName = "GameSparksManager ->  GetAllData(List<DNAEntry> resultList, Action<bool> callback)";
    const string NoQuitMission = "-";
    const string MissionsPlayedKey = "MPMissionsPlayed";

    public static async Task InitializePlayerData()
    {
        Data.Player.Settings.RateUsPopup = MetaData.DBConfiguration?.ShowRateUsPopUp ?? false;
        Data.Player.AdSettings = MetaData.AdConfiguration ?? new AdConfigurationDataModel();
        Data.Player.AdSettings.Setup();
        Purchase.LoadPurchase();
        var changes = new List<UpdateData>();
        ProfileRepairs.PromoteRegion(changes);
        // Credits a lost reply left open are claimed once the wallet is up.
        IAPManager.Instance.Init(Data.ShopName, started =>
        {
            if (started)
                IAPManager.Instance.ClaimAll();
        });
        ProfileRepairs.CapElo();
        CardTables.ApplyAvailability();

        var (data, removeData) = (new List<Item>(), new List<Item>());
        ItemSynchronisation.ItemsSync(Data.NotAvailable, data, removeData);
        Data.RemoveDuplicates(removeData);
        CardTables.BuildLookups();
        CardTables.FitItems(data, removeData);
        CardTables.BuildUnlockTables();
        if (NewPlayerSetUp.IsNew(Data.Player.NewPlayer))
            NewPlayerSetUp.Run(changes, data, removeData);
        Data.Player.LoadPreviewItems();
        ProfileRepairs.CheckSkins(data, removeData);
        ProfileRepairs.Challenges();
        var expanded = ProfileRepairs.ExpandLoadouts();
        ProfileRepairs.RecomputeHealth(changes);
        LocalizationController.LoadDataFromFile();
        var weightsChanged = CardTables.UpdateDropWeights();
        var quitMission = Data.Player.QuitMissionInfo is { Length: > 0 } info && info != NoQuitMission ? info : null;
        if (quitMission is not null)
        {
            Data.Player.Powerups = [];
            changes.Add(new UpdateData(nameof(PlayerDataManager.PlayerData.Powerups), Data.Player.Powerups));
        }
        ProfileRepairs.MigrateCrateCycle(changes);

        Debug.Log("Get all data success");
        if (weightsChanged)
            changes.Add(new UpdateData(nameof(PlayerDataManager.PlayerData.DP), Data.Player.DP));
        if (expanded)
            changes.Add(new UpdateData(nameof(PlayerDataManager.PlayerData.CurrentLoadout), Data.Player.CurrentLoadout));
        changes.Add(new UpdateData(nameof(PlayerDataManager.PlayerData.Challenges), Data.Player.Challenges));
        changes.Add(new UpdateData(nameof(PlayerDataManager.PlayerData.ChallengeIndex), Data.Player.ChallengeIndex));

        await ItemSynchronisation.UpdateAsync(Data.ToJsonData(changes), new UpdataPlayerItemsParameters { methodName = MethodName });
        await ItemSynchronisation.UpdatePlayerItemsNEWAsync(new UpdataPlayerItemsParameters { methodName = MethodName, data = data, removeData = removeData });
        if (quitMission is not null)
            await QuitMissionReport.ReportAsync(quitMission);
        Data.Player.MPMissionPlayed = KeyValueStore.GetInt(MissionsPlayedKey, 0);
    }
}
