using static Enumerations;

/// <summary>How the mission result's reply is written into the profile and turned into the queue of result cards.</summary>
public partial class EndScreenPanelV2
{
    const string Where = "The mission result";

    // A required key that is missing fails the result after the steps before it have been applied.
    static int Required(BackendService.Data result, string key) => ProfileDocument.RequiredInt(result, key, Where);

    void ProcessRecivedData(BackendService.Data result)
    {
        var multiplayer = MPHelper.IsMultiplayer();
        var pvp = EquipItem.MultiplayerType == MultiplayerType.PvP;
        _endScreenStatus?.SetData(IsMissionSucces, multiplayer, pvp);
        Queue(_endScreenStatus, _statusHolder);
        if (multiplayer)
            Data.Player.PlayerMVPCount = Data.Bind<PlayerMVPCount>(ProfileDocument.RequiredObject(result, "PlayerMVPCount", Where), "The MVP count");
        var newRegion = Required(result, "NewRegion");
        if (newRegion == Required(result, "OldRegion"))
            EquipItem.RegionUnlockId = null;
        else
        {
            Data.Player.Region = newRegion;
            UnlockRegionLinearProgression = true;
        }
        if (result.GetLong("PlayerCash") is { } balance)
            IAPManager.Instance.playerCash = balance;
        if (IsMissionSucces)
            ProcessWin(result);
        else
        {
            InstantReward = Required(result, "InstantCash");
            _endScreenReward?.SetData(InstantReward, 0, false, false);
            Queue(_endScreenReward, _rewardHolder);
            CheckGainedXP(result);
        }
        Data.Player.EloRating = Required(result, "EloRating");
        Data.Player.QuitMissionInfo = result.GetString("QuitMissionInfo");
        if (result.GetDataList("Challenges") is { Count: > 0 } challenges && _endScreenChallenge.Exists() && _endScreenChallenge.SetData(challenges) >= 1)
            Queue(_endScreenChallenge, _challengeHolder);
        if (!IsMissionSucces)
        {
            Queue(_upgradeWeaponElement, _upgradeWeaponHolder);
            if (_endScreenElementsToDisplay.Count <= 4)
                Queue(_upgradeArmorElement, _upgradeArmorHolder);
        }
        Data.Player.MissionsPlayed = result.GetInt("MissionsPlayed") ?? 0;
        Data.Player.Powerups = Data.BindEach<Powerup>(result.GetDataList("Powerups"), "A power-up");
    }

    void ProcessWin(BackendService.Data result)
    {
        Data.Player.HP = Required(result, "HP");
        Data.ReadMasterMission(result.GetData("MasterMission"));
        Data.Player.MissionsWon = result.GetInt("MissionsWon") ?? 0;
        if (result.GetInt("Reputation") is { } reputation)
            Data.Player.Reputation = reputation;
        if (EquipItem.PlayedMissionType == PlayedMissionType.SinglePlayerLinearProgression && result.GetData("MissionProgression") is { } progression)
            Data.Player.MissionProgression = Data.Bind<MissionProgression>(progression, "The mission progression");
        if (EquipItem.PlayedMissionType == PlayedMissionType.Tutorial)
            Data.Player.TutorialIndex = Required(result, "TutorialIndex");
        var cycle = ProfileDocument.RequiredObject(result, "CrateCycleIndexes", Where);
        Data.Player.CrateCycleIndexes = new PlayerDataManager.CrateCycleIndexes(cycle.GetInt("Normal") ?? 0, cycle.GetInt("FreeCrate") ?? 0, cycle.GetInt("CrownCrate") ?? 0, cycle.GetInt("Counter") ?? -1);
        InstantReward = Required(result, "InstantCash");
        var clanReputation = Data.Player.Clan is not null ? result.GetInt("ClanReputation") ?? 0 : 0;
        if (result.GetString("Message") is { } message)
        {
            _endScreenReward?.SetData(InstantReward, clanReputation, true, false);
            _endScreenReward?.SetCrateText(message);
        }
        else
        {
            var crate = new PlayerDataManager.Crates(ProfileDocument.RequiredObject(result, "Crate", Where));
            if (EquipItem.PlayedMissionType != PlayedMissionType.MultiplayerSkull)
                (Data.Player.Crates ??= []).Add(crate);
            _endScreenReward?.SetData(InstantReward, crate, clanReputation);
        }
        Queue(_endScreenReward, _rewardHolder);
        CheckGainedXP(result);
        var tokens = Required(result, "AddTokens");
        if (tokens >= 1)
        {
            var before = Required(result, "OldTokens");
            Queue(_endScreenTokens, _tokensHolder);
            _endScreenTokens?.SetData(tokens, before);
            if (Data.Player.SeasonRewards is { } season)
                season.Current.Points = before + tokens;
        }
    }

    void CheckGainedXP(BackendService.Data result)
    {
        var gained = Required(result, "GotXP");
        if (gained < 1)
            return;
        Queue(_endScreenExperience, _experienceHolder);
        var (oldXp, newXp, oldLevel, newLevel) = (Required(result, "OldXP"), Required(result, "NewXP"), Required(result, "OldLevel"), Required(result, "NewLevel"));
        _endScreenExperience?.SetData(oldXp, gained, oldLevel);
        EquipItem.ShowLevelUp = newLevel != Data.Player.Level;
        Data.Player.Level = newLevel;
        Data.Player.XP = newXp;
    }
}
