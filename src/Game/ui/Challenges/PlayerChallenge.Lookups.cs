using static Enumerations;

/// <summary>What callers that report actions read of the local player, and the bookkeeping of a claimed reward.</summary>
public partial class PlayerChallenge
{
    static Assets.DataModels.Card? CurrentWeaponCard() => (ResourceManager.PlayerContainer?.InventorySc?.CurrentWeapon as Ak47)?.ThisWeapon;

    public static WeaponClass GetGunType() =>
        GetDataControl.PlayerDataReceived ? CurrentWeaponCard()?.WeaponClass ?? WeaponClass.Pistol : WeaponClass.Pistol;

    public static GunEquipType GetGunEquipType()
    {
        if (!GetDataControl.PlayerDataReceived)
            return GunEquipType.Primary;
        var weapon = ResourceManager.PlayerContainer?.InventorySc?.CurrentWeapon;
        var loadouts = Data.Player.CurrentLoadout;
        var index = Data.Player.LoadoutIndex;
        var primary = loadouts is not null && index >= 0 && index < loadouts.Count ? loadouts[index].PrimaryWeapon : null;
        return weapon.Exists() && weapon.gameObject.name == primary ? GunEquipType.Primary : GunEquipType.Secondary;
    }

    public static GunRarity GetGunRarity() =>
        GetDataControl.PlayerDataReceived && Enum.TryParse<GunRarity>(CurrentWeaponCard()?.Rarity, false, out var rarity) ? rarity : GunRarity.Common;

    /// <summary>The challenge group of an enemy by its shown name; case matters.</summary>
    public static EnemyGroupType GetEnemyGroupType(string enemyName)
    {
        if (!GetDataControl.PlayerDataReceived)
            return EnemyGroupType.Cop;
        return enemyName switch
        {
            "SWAT" => EnemyGroupType.Swat,
            "SECURITY" or "PRIV SEC" => EnemyGroupType.Guard,
            "POLICE" => EnemyGroupType.Cop,
            "THUG" => EnemyGroupType.Thug,
            "GUARD" => EnemyGroupType.CasinoGuard,
            _ => EnemyGroupType.Cop,
        };
    }

    /// <summary>Marks the claim of one reward: the challenge waits for its replacement from a free midnight on.</summary>
    public void GiveReward(int rewardIndex)
    {
        if (!GetDataControl.PlayerDataReceived || Challenge.ID is not { } id)
            return;
        if (rewardIndex >= 0 && rewardIndex < Challenge.RewardBlocks.Count)
            Challenge.RewardBlocks[rewardIndex].Status = RewardStatus.Given;
        Challenge.Status = ChallengeStatus.Reload;
        foreach (var saved in Data.Player.Challenges ?? [])
        {
            if (saved.ID != id)
                continue;
            saved.Status = ChallengeStatus.Reload;
            saved.ReloadDate = GetReloadDate(id);
        }
    }

    /// <summary>Claims every available reward whose step is the challenge's saved step.</summary>
    public void CheckReward()
    {
        var step = GetCurrentStep(Challenge.ID);
        for (var i = 0; i < Challenge.RewardBlocks.Count; i++)
        {
            var reward = Challenge.RewardBlocks[i];
            if (reward.Step == step && reward.Status == RewardStatus.Available)
                GiveReward(i);
        }
    }

    /// <summary>The next midnight that no other claimed challenge reloads at, so claims reload on distinct days.</summary>
    public static DateTime GetReloadDate(int challengeId)
    {
        var date = Data.GetMidnightTime();
        var saved = Data.Player.Challenges ?? [];
        for (var k = 0; k < saved.Count; k++)
        {
            var record = saved[k];
            if (record.Status != ChallengeStatus.Reload || record.ID == challengeId || record.ReloadDate is not { } reload)
                continue;
            if (Math.Abs((reload - date).TotalSeconds) < 1)
            {
                date = date.AddDays(1);
                k = -1;
            }
        }
        return date;
    }

    /// <summary>The saved step of that challenge; 0 without a record, -1 without an id.</summary>
    public static int GetCurrentStep(int? challengeId) =>
        challengeId is not { } id ? -1 : Data.Player.Challenges?.Find(c => c.ID == id)?.CurrentStep ?? 0;
}
