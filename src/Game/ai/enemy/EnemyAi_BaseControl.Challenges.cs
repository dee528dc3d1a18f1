using static Enumerations;

public partial class EnemyAi_BaseControl
{
    /// <summary>
    /// The local player's kill for the challenges: a head kill first counts as a head shot, any other kill ends the
    /// mission's head-shots-only run; then the kill with the enemy's group, the weapon and the mission type.
    /// </summary>
    public void LogKillChallenges(BodyParts bodyPart)
    {
        if (Enemy is not { } enemy)
            return;
        var basic = enemy.Parameters.Basic;
        var group = basic.EnemyName.Contains("SNIPER", StringComparison.Ordinal) ? EnemyGroupType.Sniper
            : basic.EnemyName.Contains("SHIELD", StringComparison.Ordinal) ? EnemyGroupType.Shield
            : PlayerChallenge.GetEnemyGroupType(basic.EnemyCatagoryName);
        var weapon = ResourceManager.PlayerContainer?.InventorySc?.CurrentWeapon;
        var weaponName = weapon.Exists() ? weapon.gameObject.name : string.Empty;
        object[] gun = [PlayerChallenge.GetGunEquipType(), PlayerChallenge.GetGunRarity(), PlayerChallenge.GetGunType(), weaponName];
        if (bodyPart == BodyParts.Head)
            ChallengeControl.LogChallenge(1, [ChallengeActionValue.Headshots, group, .. gun]);
        else
            ChallengeControl.OnlyHeadshots = false;
        ChallengeControl.LogChallenge(1, [ChallengeActionValue.Kill, group, .. gun, EquipItem.PlayedMissionType]);
    }
}
