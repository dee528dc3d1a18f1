/*
 * Turns a challenge's localised template into the sentence shown on its button. Describe builds a
 * table of placeholders, each with a function that yields its text, and walks it in order,
 * replacing those the template contains. Block values become parts of localisation keys, while
 * numbers and health amounts are formatted for the current language. GetChallengeDescription works
 * on the challenge and definition that SetButton stores, so SetButton has to set them first.
 */
using System.Globalization;
using Assets.DataModels;

/// <summary>The description: the localised template with each placeholder filled from the challenge's task blocks.</summary>
public partial class ChallengeButton
{
    static readonly string[] ArticleRarities = ["Any", "OnlyCommon", "OnlyRare", "OnlyEpic", "OnlyLegendary"];

    public string GetChallengeDescription() => Describe(_selectedChallenge, LocalizationController.GetSingleText(_challenge?.ChallengeDescription ?? string.Empty));

    /// <summary>Fills <paramref name="template"/> for <paramref name="definition"/>; a placeholder without its block gets a fixed fallback.</summary>
    public static string Describe(ChallengesDataModel? definition, string template)
    {
        // Without a definition the list is empty, and a placeholder found in the template gets its
        // fallback text.
        var blocks = definition?.TaskBlocks ?? [];
        // The first block of the type supplies the value: a GunRarity block valued "OnlyRare"
        // looks up the key "Gun_Rarity_OnlyRare".
        string Text(string type, string prefix, string missing) =>
            blocks.FirstOrDefault(b => b.BlockType == type) is { } b ? LocalizationController.GetSingleText(prefix + b.BlockTypeValue) : missing;
        // Takes the nth GunType block counted from 0, so #GUNTYPE2% needs two such blocks.
        string GunType(int n, string missing) =>
            blocks.Where(b => b.BlockType == "GunType").ElementAtOrDefault(n) is { } b ? LocalizationController.GetSingleText("Gun_Type_" + b.BlockTypeValue) : missing;
        var english = Data.Player.Language.Code is null or "" or "EN";
        // For the listed rarities in English the article belongs to the match, so "a #GUNRARITY%"
        // is replaced as a whole and the localised text takes the article's place too.
        var rarityPlaceholder = english && blocks.Any(b => b.BlockType == "GunRarity" && ArticleRarities.Contains(b.BlockTypeValue)) ? "a #GUNRARITY%" : "#GUNRARITY%";
        var value = GetValue(blocks);
        (string Placeholder, Func<string> Fill)[] table =
        [
            ("#VALUE%", () => value),
            ("#ENEMYTYPES%", () => Text("EnemyType", "Enemy_Types_", "There's no entry for selected enemy types")),
            ("#ENEMYTYPE%", () => Text("EnemyType", "Enemy_Type_", "There's no entry for selected enemy type")),
            ("#MONEYOBJECTS%", () => Text("RobType", "MoneyObjects_", "There's no entry for selected money objects")),
            ("#MONEYOBJECT%", () => Text("RobType", "MoneyObjects_", "There's no entry for selected money object")),
            ("#COLLECTABLES%", () => Text("Collectable", "Collectable_Types_", "There's no entry for selected collectables")),
            ("#COLLECTABLE%", () => Text("Collectable", "Collectable_Type_", "There's no entry for selected collectable")),
            (rarityPlaceholder, () => Text("GunRarity", "Gun_Rarity_", "There's no entry for selected gun rarity")),
            ("#MISSIONDIFFICULTY%", () => Text("MissionDifficulty", "Mission_Difficulty_", "There's no entry for selected mission difficulty")),
            ("#MISSIONTYPE%", () => Text("MissionType", "Mission_Type_", "There's no entry for selected mission type")),
            ("#MISSIONTYPES%", () => Text("MissionType", "Mission_Types_", "There's no entry for selected mission types")),
            ("#WEAPONNAME%", () => blocks.FirstOrDefault(b => b.BlockType == "String")?.BlockTypeValue ?? "There's no entry for selected weapon name"),
            ("#LEVEL%", () => value),
            ("#HPLESS%", () => GetHPValue(blocks, "HPLeftLesser")),
            ("#HPMORE%", () => GetHPValue(blocks, "HPLeftGreater")),
            ("#GUNEQUIPTYPE%", () => Text("GunEquipType", "Menu_Weapon_", "There's no entry for selected equip type")),
            ("#GUNTYPE1%", () => GunType(0, "There's no entry for selected gun type")),
            ("#GUNTYPE2%", () => GunType(1, "There's no entry for selected gun type")),
            ("#GUNTYPE%", () => GunType(0, "There's no entry for selected gun type")),
        ];
        foreach (var (placeholder, fill) in table)
        {
            // The fill runs only for a placeholder that is present. Later rows search the text
            // already filled, so a placeholder inside an inserted text is replaced as well if its
            // row is still to come.
            if (template.Contains(placeholder, StringComparison.Ordinal))
                template = template.Replace(placeholder, fill(), StringComparison.Ordinal);
        }
        return template;
    }

    static bool Arabic => LocalizationController.Language == Enumerations.LanguageCodes.SA;

    /// <summary>
    /// Arabic gets ungrouped digits passed through RevertForArabic; otherwise 12500 becomes
    /// "12,500" under a culture that groups with commas.
    /// </summary>
    static string Number(long n) =>
        Arabic ? LocalizationController.RevertForArabic(n.ToString(CultureInfo.InvariantCulture)) : string.Format(CultureInfo.CurrentCulture, "{0:n0}", n);

    static string GetValue(List<TaskBlockDesc> blocks) =>
        blocks.FirstOrDefault(b => b.BlockType == "Value") is { } b ? Number(b.BlockValue) : "There's no entry for selected value";

    // The share of the player's health the block after the marker names, in tenths of a percent.
    static string GetHPValue(List<TaskBlockDesc> blocks, string marker)
    {
        var at = blocks.FindIndex(b => b.BlockTypeValue == marker);
        // The marker only says which limit is meant and the number sits in the next block, so a
        // marker in last place has no value to show.
        if (at < 0 || at + 1 >= blocks.Count)
            return "There's no entry for selected HP value";
        // With 200 HP and a block value of 250 this gives 200 * 250 / 1000 = 50.
        var hp = Data.Player.HP * blocks[at + 1].BlockValue / 1000;
        return Arabic ? LocalizationController.RevertForArabic(hp.ToString(CultureInfo.InvariantCulture)) : hp.ToString(CultureInfo.InvariantCulture);
    }
}
