/*
 * Turns a mission reply into result cards and profile changes in two phases. ReadResult goes
 * through the reply, fills and queues the cards, and hands profile changes to Write as closures;
 * ProcessRecivedData runs those closures once reading has ended without an exception. A win goes
 * through ProcessWin, a loss takes a short branch, and both use CheckGainedXP. New profile fields
 * should be read and checked outside the closure, so that a bad value fails during reading.
 */
using static Enumerations;

/// <summary>
/// How the mission result's reply is written into the profile and turned into the queue of result cards. The reply is
/// read whole before anything is written, so a reply that cannot be read leaves the profile as it was.
/// </summary>
public partial class EndScreenPanelV2
{
    const string Where = "The mission result";

    // A required key that is missing fails the result after the steps before it have been applied.
    static int Required(BackendService.Data result, string key) => ProfileDocument.RequiredInt(result, key, Where);

    /// <summary>
    /// Holds the pending changes in the order they were read, which is also the order they run in.
    /// </summary>
    readonly List<Action> _profileWrites = [];

    // Keeps a profile change until the whole reply has been read.
    void Write(Action change) => _profileWrites.Add(change);

    void ProcessRecivedData(BackendService.Data result)
    {
        // A reply that failed midway leaves its changes in the list, so they are dropped here
        // before they could be applied along with the next reply.
        _profileWrites.Clear();
        ReadResult(result);
        foreach (var change in _profileWrites)
            change();
        _profileWrites.Clear();
    }

    /// <summary>
    /// The order of the Queue calls sets the order of the cards: status, reward, experience,
    /// tokens, challenges. Cards with nothing to show are left out.
    /// </summary>
    void ReadResult(BackendService.Data result)
    {
        var multiplayer = MPHelper.IsMultiplayer();
        var pvp = EquipItem.MultiplayerType == MultiplayerType.PvP;
        _endScreenStatus?.SetData(IsMissionSucces, multiplayer, pvp);
        Queue(_endScreenStatus, _statusHolder);
        if (multiplayer)
        {
            // The count is required in multiplayer only. It is bound here and not in the closure,
            // so an unreadable one stops the result before the queued changes run.
            var mvpCount = Data.Bind<PlayerMVPCount>(ProfileDocument.RequiredObject(result, "PlayerMVPCount", Where), "The MVP count");
            Write(() => Data.Player.PlayerMVPCount = mvpCount);
        }
        var newRegion = Required(result, "NewRegion");
        // Equal regions clear the pending unlock; different ones, such as 2 and 3, store the new
        // region and raise the unlock flag.
        if (newRegion == Required(result, "OldRegion"))
            Write(() => EquipItem.RegionUnlockId = null);
        else
            Write(() =>
            {
                Data.Player.Region = newRegion;
                UnlockRegionLinearProgression = true;
            });
        // Without a balance in the reply, the cash held so far is kept.
        if (result.GetLong("PlayerCash") is { } balance)
            Write(() => IAPManager.Instance.playerCash = balance);
        if (IsMissionSucces)
            ProcessWin(result);
        else
        {
            // A loss pays cash only: no crate and no clan reputation reach the reward card.
            var cash = Required(result, "InstantCash");
            Write(() => InstantReward = cash);
            _endScreenReward?.SetData(cash, 0, false, false);
            Queue(_endScreenReward, _rewardHolder);
            CheckGainedXP(result);
        }
        var elo = Required(result, "EloRating");
        var quitInfo = result.GetString("QuitMissionInfo");
        Write(() =>
        {
            Data.Player.EloRating = elo;
            Data.Player.QuitMissionInfo = quitInfo;
        });
        // SetData also applies the challenge progress, so it runs for any list that is not empty,
        // while the card is queued only when at least one challenge is to be shown.
        if (result.GetDataList("Challenges") is { Count: > 0 } challenges && _endScreenChallenge.Exists() && _endScreenChallenge.SetData(challenges) >= 1)
            Queue(_endScreenChallenge, _challengeHolder);
        // A lost mission would suggest upgrading the weapon and armour, but the game has no screens for that yet, so
        // those cards stay hidden rather than lead back to the menu.
        var played = result.GetInt("MissionsPlayed") ?? 0;
        // Binding outside the closure makes a bad power-up fail during reading. A missing count of
        // missions played is stored as 0.
        var powerups = Data.BindEach<Powerup>(result.GetDataList("Powerups"), "A power-up");
        Write(() =>
        {
            Data.Player.MissionsPlayed = played;
            Data.Player.Powerups = powerups;
        });
    }

    void ProcessWin(BackendService.Data result)
    {
        var hp = Required(result, "HP");
        var master = result.GetData("MasterMission");
        // ReadMasterMission runs later, among the writes, so the required stack is checked now,
        // while a failure can still stop them. A reply without a master mission passes null on.
        if (master is not null)
            ProfileDocument.RequiredList(master, "Stack", "The master mission");
        var won = result.GetInt("MissionsWon") ?? 0;
        var reputation = result.GetInt("Reputation");
        Write(() =>
        {
            Data.Player.HP = hp;
            Data.ReadMasterMission(master);
            Data.Player.MissionsWon = won;
            // Reputation changes only when the reply has it, unlike the missions won, which fall
            // back to 0.
            if (reputation is { } value)
                Data.Player.Reputation = value;
        });
        if (EquipItem.PlayedMissionType == PlayedMissionType.SinglePlayerLinearProgression && result.GetData("MissionProgression") is { } document)
        {
            var progression = Data.Bind<MissionProgression>(document, "The mission progression");
            Write(() => Data.Player.MissionProgression = progression);
        }
        if (EquipItem.PlayedMissionType == PlayedMissionType.Tutorial)
        {
            var tutorialIndex = Required(result, "TutorialIndex");
            Write(() => Data.Player.TutorialIndex = tutorialIndex);
        }
        var cycle = ProfileDocument.RequiredObject(result, "CrateCycleIndexes", Where);
        // Missing indexes start at 0, but a missing counter is stored as -1.
        var indexes = new PlayerDataManager.CrateCycleIndexes(cycle.GetInt("Normal") ?? 0, cycle.GetInt("FreeCrate") ?? 0, cycle.GetInt("CrownCrate") ?? 0, cycle.GetInt("Counter") ?? -1);
        var cash = Required(result, "InstantCash");
        Write(() =>
        {
            Data.Player.CrateCycleIndexes = indexes;
            InstantReward = cash;
        });
        // Clan reputation is read only for a player in a clan; otherwise the card gets 0.
        var clanReputation = Data.Player.Clan is not null ? result.GetInt("ClanReputation") ?? 0 : 0;
        // A message takes the place of the crate: its text is shown and no crate is read or
        // stored. Without a message the crate is required.
        if (result.GetString("Message") is { } message)
        {
            _endScreenReward?.SetData(cash, clanReputation, true, false);
            _endScreenReward?.SetCrateText(message);
        }
        else
        {
            var crate = new PlayerDataManager.Crates(ProfileDocument.RequiredObject(result, "Crate", Where));
            // In the MultiplayerSkull type the crate is shown on the card but not added to the
            // profile's list.
            if (EquipItem.PlayedMissionType != PlayedMissionType.MultiplayerSkull)
                Write(() => (Data.Player.Crates ??= []).Add(crate));
            _endScreenReward?.SetData(cash, crate, clanReputation);
        }
        Queue(_endScreenReward, _rewardHolder);
        CheckGainedXP(result);
        var tokens = Required(result, "AddTokens");
        // Without new tokens there is no card, and OldTokens is not required. With them the card
        // is shown even if the player has no season to credit.
        if (tokens >= 1)
        {
            var before = Required(result, "OldTokens");
            Queue(_endScreenTokens, _tokensHolder);
            _endScreenTokens?.SetData(tokens, before);
            Write(() =>
            {
                // The server's count is the base; crediting through the season marks it completed at its last tier.
                if (Data.Player.SeasonRewards is { } season)
                {
                    season.Current.Points = before;
                    Data.GiveSeasonTokens(tokens);
                }
            });
        }
    }

    void CheckGainedXP(BackendService.Data result)
    {
        var gained = Required(result, "GotXP");
        // With no gain the level and experience in the profile stay as they are, and the other
        // four keys are not required.
        if (gained < 1)
            return;
        Queue(_endScreenExperience, _experienceHolder);
        var (oldXp, newXp, oldLevel, newLevel) = (Required(result, "OldXP"), Required(result, "NewXP"), Required(result, "OldLevel"), Required(result, "NewLevel"));
        // The card gets the old values and counts up by itself; the new ones go to the profile
        // only.
        _endScreenExperience?.SetData(oldXp, gained, oldLevel);
        Write(() =>
        {
            // The comparison has to come before the level is assigned, or it would compare the new
            // level with itself and never announce a level-up.
            EquipItem.ShowLevelUp = newLevel != Data.Player.Level;
            Data.Player.Level = newLevel;
            Data.Player.XP = newXp;
        });
    }
}
