using Assets.DataModels;
using static Enumerations;

/// <summary>
/// The crate cycle and the slots: which crate a won mission gives, where it sits, when its timer ends and what
/// skipping the wait costs. Every change is saved with the profile fields it touches.
/// </summary>
public static partial class Data
{
    const int CrateSlotCount = 4;

    /// <summary>The number of entries of the crate cycle.</summary>
    public static int MaxCycleIndex(CrateType Type) => MetaData.CrateCycle?.Normal?.Count ?? 0;

    /// <summary>Moves the cycle one entry on, back to the first after the last.</summary>
    public static void PickNextCrateIndex(CrateType Type)
    {
        var indexes = Player.CrateCycleIndexes;
        indexes.Normal = (indexes.Normal + 1) % Math.Max(1, MaxCycleIndex(Type));
        Player.CrateCycleIndexes = indexes;
    }

    /// <summary>While the cycle counter is below the number of predefined first crates.</summary>
    public static bool UsePredefinedCrateTimers() => Player.CrateCycleIndexes.Counter < (MetaData.CrateReward?.PredefinedCrates?.Count ?? 0);

    /// <summary>Counts a first crate while predefined times apply; afterwards moves the cycle on.</summary>
    public static void IncreaseCrateCycleIndex(CrateType crateType)
    {
        if (!UsePredefinedCrateTimers())
        {
            PickNextCrateIndex(crateType);
            return;
        }
        var indexes = Player.CrateCycleIndexes;
        indexes.Counter++;
        Player.CrateCycleIndexes = indexes;
    }

    /// <summary>The lowest slot no crate holds; -1 when all are taken.</summary>
    public static int GetSlotIndex()
    {
        var taken = (Player.Crates ?? []).Select(c => c.SlotIndex).ToHashSet();
        return Enumerable.Range(0, CrateSlotCount).Where(i => !taken.Contains(i)).DefaultIfEmpty(-1).First();
    }

    /// <summary>
    /// The next crate of the cycle for a won mission, locked and not yet in a slot; the mission's instant cash is paid.
    /// A skin crate is passed over when one of its kind already sits in a slot or it holds too few cards to get.
    /// None, with a log, when no cycle entry can be given.
    /// </summary>
    public static PlayerDataManager.Crates? GiveCrate(MissionDifficulty CompletedMissionDifficulty, float PlayTime)
    {
        var region = Player.Region;
        if (NextCycleCrate(region) is not { } type)
            return null;
        var cash = GetCashRange(type, region) ?? new EloCash();
        var crateCash = GameRandom.Range(cash.SafeHouseCashMin, cash.SafeHouseCashMax);
        double instant = CompletedMissionDifficulty switch
        {
            MissionDifficulty.Hard => cash.Hard_InstantCash,
            MissionDifficulty.Normal => cash.Medium_InstantCash,
            MissionDifficulty.Easy => cash.Easy_InstantCash,
            _ => 0,
        };
        if (SeasonHasBonus(SeasonBonusType.DoubleCash) && RuntimeSeason() is { } season && CurrentPassSettings(season) is { } pass)
            instant *= pass.CashMultiplier;
        GameSparksManager.SendCashToLeaderboard("Data -> GiveCrate()", (long)instant, GameSparksManager.SendCashToLeaderboardFinished);
        IAPManager.Instance.CreditPlayerCash(instant, "Data -> GiveCrate()", ViewControl.UpdateHeader);
        return new PlayerDataManager.Crates
        {
            Type = type,
            Status = CrateState.Locked,
            OpenningDate = null,
            SecToOpen = -1,
            SafeHouseCash = crateCash,
            PlayerEloSpan = region,
            SlotIndex = GetSlotIndex(),
            CrownPoints = 0,
            NotificationID = string.Empty,
            TutIndex = -1,
        };
    }

    // Each cycle entry is looked at once at most, so a cycle of refused entries ends instead of going round for ever.
    static CrateType? NextCycleCrate(int region)
    {
        var cycle = MetaData.CrateCycle?.Normal ?? [];
        for (var tried = 0; tried < cycle.Count; tried++)
        {
            var position = Player.CrateCycleIndexes.Normal;
            if (cycle.Find(e => e.CycleIndex == position) is not { } entry || !Enum.TryParse<CrateType>(entry.Reward?.Replace(" ", ""), true, out var type))
            {
                Debug.LogError($"The crate cycle has no crate type at position {position}; no crate is given.");
                return null;
            }
            if (type is not (CrateType.WeaponSkin or CrateType.MaskAndSkin))
                return type;
            var enough = CrateEntry(type, region) is { } crate && EnoughCardsFromCrate(crate, type, region);
            if (enough && !(Player.Crates ?? []).Any(c => c.Type == type))
                return type;
            PickNextCrateIndex(type);
        }
        Debug.LogError($"Every entry of the crate cycle ({cycle.Count}) was refused in region {region}; no crate is given.");
        return null;
    }

    /// <summary>
    /// Puts an awarded crate into the slots, moves the cycle on and saves both; a crate awarded with every slot taken
    /// (slot -1) is not placed.
    /// </summary>
    public static void PlaceCrateToSlot(PlayerDataManager.Crates Crate)
    {
        if (Crate.SlotIndex < 0 || (Player.Crates ?? []).Count >= CrateSlotCount)
        {
            Debug.LogWarning($"Every crate slot is taken; the {Crate.Type} crate is not placed.");
            return;
        }
        (Player.Crates ??= []).Add(Crate);
        IncreaseCrateCycleIndex(Crate.Type);
        GameSparksManager.Update(ToJsonData([new UpdateData(nameof(Player.Crates), Player.Crates), new UpdateData(nameof(Player.CrateCycleIndexes), Player.CrateCycleIndexes)]),
            new UpdataPlayerItemsParameters { methodName = "Data -> PlaceCrateToSlot(PlayerDataManager.Crates Crate, Enumerations.MissionDifficulty CompletedMissionDifficulty)" },
            GameSparksManager.UpdateFinished);
    }

    /// <summary>
    /// Starts a slot crate's timer on the server clock, schedules its ready notification and saves; the caller's copy
    /// becomes the opening crate. Needs the server time: without it the crate stays as it was.
    /// </summary>
    public static void StartCrateTimer(ref PlayerDataManager.Crates Crate)
    {
        if (ServerTime is null)
        {
            Debug.LogError($"The {Crate.Type} crate's timer needs the server time, which is not known yet; the crate stays locked.");
            return;
        }
        var seconds = GetCrateTime(Crate);
        var opening = Player.StartOpeningCrate(Crate, seconds);
        var id = LocalNotification(opening, seconds);
        Player.ChangeNotificationID(opening, id);
        Crate = opening with { NotificationID = id };
        GameSparksManager.Update(ToJsonData([new UpdateData(nameof(Player.Crates), Player.Crates)]),
            new UpdataPlayerItemsParameters { methodName = "Data -> StartCrateTimer(PlayerDataManager.Crates Crate)" }, GameSparksManager.UpdateFinished);
    }

    /// <summary>Marks the crate ready and saves, once the caller has taken the diamonds; with fewer diamonds nothing happens.</summary>
    public static void SpeedUpCrateTimeWithDiamonds(PlayerDataManager.Crates Crate, int neededDiamonds, Action<bool>? Callback)
    {
        if (IAPManager.Instance.GetPlayerDiamonds() < neededDiamonds)
            return;
        Player.ChangeCrateStatusToOpen(Crate);
        GameSparksManager.Update(ToJsonData([new UpdateData(nameof(Player.Crates), Player.Crates)]),
            new UpdataPlayerItemsParameters { methodName = "Data -> SpeedUpCrateTimeWithDiamonds(PlayerDataManager.Crates Crate, int neededDiamonds, Action<bool> Callback)" },
            response =>
            {
                GameSparksManager.UpdateFinished(response);
                Callback?.Invoke(!response.HasErrors);
            });
    }

    /// <summary>Whether a reminder about crates waiting to be started is due: none is being opened and some is not yet opened.</summary>
    public static bool SlotCratesLocalNotification() =>
        !Player.Crates.Any(c => c.Status == CrateState.Openning) && Player.Crates.Any(c => c.Status != CrateState.Opened);

    static int? RuntimeSeason() => Assets.DataModels.RuntimeData.RuntimeData.SeasonConfig?.Current;
}
