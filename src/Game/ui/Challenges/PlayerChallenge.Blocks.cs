using static Enumerations;

public partial class PlayerChallenge
{
    /// <summary>
    /// Whether some argument's parameter name is the block's value. Only arguments of the block's own kind count:
    /// an enemy-type block is not met by the mission type of the same name, and a weapon-class block is not met by
    /// a weapon type; values outside the typed vocabulary (weapon names, numbers) match whatever their kind.
    /// </summary>
    static bool BlockMet(ChallengeBlock block, object[] arguments)
    {
        foreach (var argument in arguments)
        {
            if (ChallengeControl.ParameterName(argument) is { } name && name == block.BlockTypeValue && OfOwnKind(block, argument))
                return true;
        }
        return false;
    }

    /// <summary>A block of a finished mission: the weapon blocks read the mission's weapon use, the rest go by name.</summary>
    static bool MissionBlockMet(ChallengeBlock block, object[] arguments) => UsageFlag(block) ?? BlockMet(block, arguments);

    static bool? UsageFlag(ChallengeBlock block) => (block.BlockType, block.BlockTypeValue) switch
    {
        (ChallengeActionBlockType.GunType, "OnlyAssaultRifle") => ChallengeControl.OnlyAssaultRifle,
        (ChallengeActionBlockType.GunType, "OnlyRifle") => ChallengeControl.OnlyRifle,
        (ChallengeActionBlockType.GunType, "OnlyPistol") => ChallengeControl.OnlyPistol,
        (ChallengeActionBlockType.GunType, "OnlyShotgun") => ChallengeControl.OnlyShotgun,
        (ChallengeActionBlockType.GunType, "OnlySMG") => ChallengeControl.OnlySMG,
        (ChallengeActionBlockType.GunType, "OnlyLMG") => ChallengeControl.OnlyLMG,
        (ChallengeActionBlockType.GunType, "AssaultRifle") => ChallengeControl.UsingAssaultRifle,
        (ChallengeActionBlockType.GunType, "Rifle") => ChallengeControl.UsingRifle,
        (ChallengeActionBlockType.GunType, "Pistol") => ChallengeControl.UsingPistol,
        (ChallengeActionBlockType.GunType, "Shotgun") => ChallengeControl.UsingShotgun,
        (ChallengeActionBlockType.GunType, "SMG") => ChallengeControl.UsingSMG,
        (ChallengeActionBlockType.GunType, "LMG") => ChallengeControl.UsingLMG,
        (ChallengeActionBlockType.GunType, "Any") => true,
        (ChallengeActionBlockType.GunEquipType, "OnlyPrimary") => ChallengeControl.OnlyPrimary,
        (ChallengeActionBlockType.GunEquipType, "OnlySecondary") => ChallengeControl.OnlySecondary,
        (ChallengeActionBlockType.GunEquipType, "Primary") => ChallengeControl.UsingPrimaryWeapon,
        (ChallengeActionBlockType.GunEquipType, "Secondary") => ChallengeControl.UsingSecondaryWeapon,
        (ChallengeActionBlockType.GunEquipType, "Both") => ChallengeControl.UsingPrimaryWeapon && ChallengeControl.UsingSecondaryWeapon,
        (ChallengeActionBlockType.GunRarity, "Common") => ChallengeControl.UsingCommonWeapon,
        (ChallengeActionBlockType.GunRarity, "Rare") => ChallengeControl.UsingRareWeapon,
        (ChallengeActionBlockType.GunRarity, "Epic") => ChallengeControl.UsingEpicWeapon,
        (ChallengeActionBlockType.GunRarity, "Legendary") => ChallengeControl.UsingLegendaryWeapon,
        (ChallengeActionBlockType.GunRarity, "OnlyCommon") => ChallengeControl.OnlyCommonWeapon,
        (ChallengeActionBlockType.GunRarity, "OnlyRare") => ChallengeControl.OnlyRareWeapon,
        (ChallengeActionBlockType.GunRarity, "OnlyEpic") => ChallengeControl.OnlyEpicWeapon,
        (ChallengeActionBlockType.GunRarity, "OnlyLegendary") => ChallengeControl.OnlyLegendaryWeapon,
        (ChallengeActionBlockType.GunRarity, "Any") => true,
        _ => null,
    };

    // The block kinds that have their own vocabulary, and the argument types that speak it.
    static bool OfOwnKind(ChallengeBlock block, object argument) => argument is not Enum || block.BlockType switch
    {
        ChallengeActionBlockType.Action => argument is ChallengeActionValue,
        ChallengeActionBlockType.EnemyType => argument is EnemyGroupType,
        ChallengeActionBlockType.GunRarity => argument is GunRarity or CardRarity,
        ChallengeActionBlockType.GunEquipType => argument is GunEquipType,
        ChallengeActionBlockType.GunType => argument is WeaponClass,
        ChallengeActionBlockType.RobType => argument is MoneyTypeForLog,
        ChallengeActionBlockType.MissionType => argument is MissionType,
        ChallengeActionBlockType.MissionDifficulty => argument is MissionDifficulty,
        ChallengeActionBlockType.Collectable => argument is Collectables or CrateType or ItemType or CardType,
        ChallengeActionBlockType.Misc => argument is MiscForChallenges,
        _ => true,
    };
}
