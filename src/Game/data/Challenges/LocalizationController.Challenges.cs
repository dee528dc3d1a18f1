/*
 * Turns a challenge into a readable sentence: GetChallengeDescription looks up the localised
 * template and replaces each placeholder with a word or number taken from the challenge's task
 * blocks. Most getters go through Word, which finds the first block of a given type and uses its
 * value as the end of a localisation key. Numbers, gun types and hit points have their own
 * lookups, as they need formatting, an index or a neighbouring block. A missing block does not
 * throw: an English notice stands in its place in the sentence.
 */
using System.Globalization;
using Assets.DataModels;
using static Enumerations;

public partial class LocalizationController
{
    const string GunRarityPlaceholder = "#GUNRARITY%";

    static readonly string[] OnlyRarities = ["Any", "OnlyCommon", "OnlyRare", "OnlyEpic", "OnlyLegendary"];

    /// <summary>The challenge's sentence in the current language with every placeholder filled from its task blocks.</summary>
    public static string GetChallengeDescription(ChallengesDataModel challenge)
    {
        var text = GetSingleText(challenge.Description ?? string.Empty);
        text = Fill(text, "#VALUE%", () => GetValue(challenge));
        // The closing % keeps "#ENEMYTYPE%" from matching inside "#ENEMYTYPES%", so singular and
        // plural placeholders can be filled in either order.
        text = Fill(text, "#ENEMYTYPES%", () => GeEnemyTypes(challenge));
        text = Fill(text, "#ENEMYTYPE%", () => GeEnemyTypes(challenge));
        text = Fill(text, "#MONEYOBJECTS%", () => GeMoneyObjects(challenge));
        text = Fill(text, "#MONEYOBJECT%", () => GeMoneyObject(challenge));
        text = Fill(text, "#COLLECTABLES%", () => GetCollectables(challenge));
        text = Fill(text, "#COLLECTABLE%", () => GetCollectable(challenge));
        // When the article must go, "a " is replaced together with the placeholder: "a #GUNRARITY%
        // gun" becomes the rarity word followed by " gun". The match is case-sensitive, so a
        // capital "A " stays.
        if (text.Contains(GunRarityPlaceholder))
            text = text.Replace(RemoveAFromString(challenge) ? "a " + GunRarityPlaceholder : GunRarityPlaceholder, GetGunRarity(challenge));
        // Catches placeholders the step above passed over, which happens when the article should
        // go but the template has no "a " before the placeholder.
        text = text.Replace(GunRarityPlaceholder, GetGunRarity(challenge));
        text = Fill(text, "#MISSIONDIFFICULTY%", () => GetMissionDifficulty(challenge));
        text = Fill(text, "#MISSIONTYPE%", () => GetMissionType(challenge));
        text = Fill(text, "#MISSIONTYPES%", () => GetMissionTypes(challenge));
        text = Fill(text, "#WEAPONNAME%", () => GetWeaponName(challenge));
        // Reads the same "Value" block as "#VALUE%", so a template with both shows one number
        // twice.
        text = Fill(text, "#LEVEL%", () => GetValue(challenge));
        text = Fill(text, "#HPLESS%", () => GetHPValue(challenge, true));
        text = Fill(text, "#HPMORE%", () => GetHPValue(challenge, false));
        text = Fill(text, "#GUNEQUIPTYPE%", () => GetEquipType(challenge));
        text = Fill(text, "#GUNTYPE1%", () => GetGunType(challenge, 0));
        text = Fill(text, "#GUNTYPE2%", () => GetGunType(challenge, 1));
        return Fill(text, "#GUNTYPE%", () => GetGunType(challenge, 0));
    }

    /// <summary>
    /// The invariant culture keeps the digits and decimal point the same whatever the device's
    /// regional settings.
    /// </summary>
    public static string GetValue(ChallengesDataModel challenge) =>
        Block(challenge, "Value") is { } block
            ? ForArabic(block.BlockValue.ToString(CultureInfo.InvariantCulture))
            : "There's no entry for selected value";

    public static string GeEnemyTypes(ChallengesDataModel challenge) =>
        Word(challenge, "EnemyType", "Enemy_Types_", "There's no entry for selected enemy types");

    public static string GeEnemyType(ChallengesDataModel challenge) =>
        Word(challenge, "EnemyType", "Enemy_Type_", "There's no entry for selected enemy type");

    public static string GeMoneyObjects(ChallengesDataModel challenge) =>
        Word(challenge, "RobType", "MoneyObjects_", "There's no entry for selected money objects");

    public static string GeMoneyObject(ChallengesDataModel challenge) =>
        Word(challenge, "RobType", "MoneyObjects_", "There's no entry for selected money object");

    public static string GetCollectables(ChallengesDataModel challenge) =>
        Word(challenge, "Collectable", "Collectable_Types_", "There's no entry for selected collectables");

    public static string GetCollectable(ChallengesDataModel challenge) =>
        Word(challenge, "Collectable", "Collectable_Type_", "There's no entry for selected collectable");

    public static string GetGunRarity(ChallengesDataModel challenge) =>
        Word(challenge, "GunRarity", "Gun_Rarity_", "There's no entry for selected gun rarity");

    public static string GetMissionDifficulty(ChallengesDataModel challenge) =>
        Word(challenge, "MissionDifficulty", "Mission_Difficulty_", "There's no entry for selected mission difficulty");

    public static string GetMissionType(ChallengesDataModel challenge) =>
        Word(challenge, "MissionType", "Mission_Type_", "There's no entry for selected mission type");

    public static string GetMissionTypes(ChallengesDataModel challenge) =>
        Word(challenge, "MissionType", "Mission_Types_", "There's no entry for selected mission types");

    /// <summary>The weapon's name as the challenge writes it; not localised.</summary>
    public static string GetWeaponName(ChallengesDataModel challenge) =>
        Block(challenge, "String")?.BlockTypeValue ?? "There's no entry for selected weapon name";

    public static string GetEquipType(ChallengesDataModel challenge) =>
        Word(challenge, "GunEquipType", "Menu_Weapon_", "There's no entry for selected equip type");

    /// <summary>The gun type of the <paramref name="index"/>-th (from 0) "GunType" block.</summary>
    public static string GetGunType(ChallengesDataModel challenge, int index)
    {
        // Block would find only the first match, so the blocks are filtered and then counted: with
        // GunType, Value, GunType, index 1 gives the third block. An index past the end gives null
        // and so the notice.
        var block = Blocks(challenge).Where(b => b.BlockType == "GunType").ElementAtOrDefault(index);
        if (block is null)
            return "There's no entry for selected gun type";
        CustomDebug.Log("index: " + index + ", value: " + block.BlockTypeValue, "#bada55");
        return GetSingleText("Gun_Type_" + block.BlockTypeValue);
    }

    /// <summary>The player's hit points times the next block's value, in thousandths, truncated.</summary>
    public static string GetHPValue(ChallengesDataModel challenge, bool less)
    {
        var blocks = Blocks(challenge);
        var marker = less ? "HPLeftLesser" : "HPLeftGreater";
        // The marker sits in BlockTypeValue, not in BlockType, and the number belongs to the block
        // right after it, so the order of the blocks matters. A marker in last place counts as
        // missing.
        var at = blocks.FindIndex(b => b.BlockTypeValue == marker);
        if (at < 0 || at + 1 >= blocks.Count)
            return "There's no entry for selected HP value";
        // With 2000 hit points and a block value of 250 the result is 2000 × 250 / 1000 = 500. HP
        // is widened to long first, so the product is not computed in int.
        var value = (long)Data.Player.HP * blocks[at + 1].BlockValue / 1000;
        return ForArabic(value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Whether an English sentence drops its article before the rarity ("Any" or one of the "Only" rarities).</summary>
    public static bool RemoveAFromString(ChallengesDataModel challenge)
    {
        var code = Data.Player.Language.Code;
        // An empty or null language code counts as English; any other language keeps its
        // template's wording.
        if (!string.IsNullOrEmpty(code) && code != "EN")
            return false;
        return Blocks(challenge).Exists(b => b.BlockType == "GunRarity" && OnlyRarities.Contains(b.BlockTypeValue));
    }

    /// <summary>
    /// The value is a function so that it is worked out only when the template has the placeholder;
    /// this spares the lookups, and GetGunType's log line, for the rest.
    /// </summary>
    static string Fill(string text, string placeholder, Func<string> value) =>
        text.Contains(placeholder) ? text.Replace(placeholder, value()) : text;

    /// <summary>
    /// An "EnemyType" block with value "X" and prefix "Enemy_Types_" looks up "Enemy_Types_X". A
    /// new block value therefore needs a text under each prefix used with its type.
    /// </summary>
    static string Word(ChallengesDataModel challenge, string blockType, string keyPrefix, string missing) =>
        Block(challenge, blockType) is { } block ? GetSingleText(keyPrefix + block.BlockTypeValue) : missing;

    static TaskBlockDesc? Block(ChallengesDataModel challenge, string blockType) =>
        Blocks(challenge).Find(b => b.BlockType == blockType);

    /// <summary>
    /// OfType drops null entries and a null list becomes an empty one, so callers need no null
    /// checks. The order is kept, which GetHPValue relies on.
    /// </summary>
    static List<TaskBlockDesc> Blocks(ChallengesDataModel challenge) => [.. (challenge.TaskBlocks ?? []).OfType<TaskBlockDesc>()];

    /// <summary>
    /// Numbers from GetValue and GetHPValue pass through here; localised words do not.
    /// </summary>
    static string ForArabic(string number) => Language == LanguageCodes.SA ? RevertForArabic(number) : number;
}
