using Assets.DataModels;
using Item = PlayerDataManager.Item;

/// <summary>
/// Repairs of a loaded profile that older or inconsistent profiles need: the region reached, the rating's bound,
/// armour and mask skins, the challenge list, three loadout slots, the health of the level and the crate cycle.
/// </summary>
public static class ProfileRepairs
{
    /// <summary>Raises the region to the last one whose rating and level the player has reached; never lowers it.</summary>
    public static void PromoteRegion(List<UpdateData> changes)
    {
        var reached = 0;
        foreach (var region in MetaData.Regions?.Regions ?? [])
        {
            if (region.PlayerElo <= Data.Player.EloRating && region.PlayerLevel <= Data.Player.Level)
                reached = Data.GetRegionNumber(region.RegionID!);
        }
        if (Data.Player.Region >= reached)
            return;
        Data.Player.Region = reached;
        changes.Add(new UpdateData(nameof(PlayerDataManager.PlayerData.Region), Data.Player.Region));
    }

    /// <summary>Keeps the rating within the last rating span; the server is not told.</summary>
    public static void CapElo()
    {
        var spans = MetaData.EloSpan?.EloSpan;
        if (spans is not { Count: > 0 })
            throw new InvalidDataException("The Elo span configuration holds no span.");
        Data.Player.EloRating = Math.Min(Data.Player.EloRating, spans[^1].EloSpanEnd);
    }

    /// <summary>
    /// Gives owned armours and masks that wear no skin their "Original" skin: the server grants a card without one, and
    /// a purchase whose answer the game never heard (a restart while it was on its way) leaves it so.
    /// </summary>
    public static void CheckSkins(List<Item> data, List<Item> removeData) => Data.MaskAndArmorSkinsCheckout(data, removeData);

    /// <summary>The first challenges for a profile with no items or no challenges, then the challenge engine's lists.</summary>
    public static void Challenges()
    {
        if (Data.Player.Items.Count == 0 || Data.Player.Challenges is not { Count: > 0 })
            ItemSynchronisation.FindChallenges();
        ChallengeControl.FillParametersDictionary();
        ChallengeControl.SetChallenges();
    }

    /// <summary>A profile with one loadout slot gets two copies of it; says whether it did.</summary>
    public static bool ExpandLoadouts()
    {
        if (Data.Player.CurrentLoadout is not { Count: 1 } loadouts)
            return false;
        loadouts.Add(loadouts[0]);
        loadouts.Add(loadouts[0]);
        return true;
    }

    /// <summary>The health of the level: the base, raised by each level's percentage below the player's, rounded half to even.</summary>
    public static void RecomputeHealth(List<UpdateData> changes)
    {
        Data.Player.HP = HealthAtLevel(MetaData.Upgrades!, Data.Player.Level);
        changes.Add(new UpdateData(nameof(PlayerDataManager.PlayerData.HP), Data.Player.HP));
    }

    public static int HealthAtLevel(UpgradesDataModel upgrades, int level)
    {
        var hp = upgrades.HP_Base;
        for (var l = 1; l < level; l++)
        {
            if (upgrades.CharacterLevelDic?.GetValueOrDefault(l) is not { } step)
                throw new InvalidDataException($"The character levels have no entry for level {l}.");
            var increase = step.HPIncrease * (float)hp * 0.01f;
            hp += (int)MathF.Round(increase, MidpointRounding.ToEven);
        }
        return hp;
    }

    /// <summary>Gives a profile without a crate cycle counter one, and its waiting crates their opening times; says whether it did.</summary>
    public static bool MigrateCrateCycle(List<UpdateData> changes)
    {
        if (Data.Player.CrateCycleIndexes.Counter != -1)
            return false;
        var predefined = MetaData.CrateReward?.PredefinedCrates?.Count ?? 0;
        var indexes = Data.Player.CrateCycleIndexes;
        indexes.Counter = indexes.Normal >= predefined - 1 ? predefined : indexes.Normal;
        Data.Player.CrateCycleIndexes = indexes;
        foreach (var crate in Data.Player.Crates.ToList())
        {
            if (crate.SecToOpen != -1)
                continue;
            Data.Player.ChangeSecToOpen(crate, Data.GetCrateTime(crate));
            if (Data.UsePredefinedCrateTimers())
                Data.IncreaseCrateCycleIndex(crate.Type);
        }
        changes.Add(new UpdateData(nameof(PlayerDataManager.PlayerData.CrateCycleIndexes), Data.Player.CrateCycleIndexes));
        changes.Add(new UpdateData(nameof(PlayerDataManager.PlayerData.Crates), Data.Player.Crates));
        return true;
    }
}
