/*
 * Checks how a challenge's description is built from a localized template and the challenge's task
 * blocks. Each test writes a small translation table, sets the language and the player's HP where
 * they matter, and compares the finished sentence. The table must be written before a description
 * is asked for, because both the template and most of the words put into it are looked up there.
 * Block order matters too, since repeated block types are told apart by position.
 */
using Assets.DataModels;
using static Enumerations;

namespace Game.Tests.Localization;

public class ChallengeDescriptionTests : LocalizationTest
{
    /// <summary>
    /// The description is a table key, not the text itself. The blocks keep the order they are
    /// passed in, which decides which gun type or number fills which placeholder.
    /// </summary>
    static ChallengesDataModel Challenge(string description, params (string Type, string Value, int Number)[] blocks) => new()
    {
        Description = description,
        TaskBlocks = [.. blocks.Select(b => new TaskBlockDesc { BlockType = b.Type, BlockTypeValue = b.Value, BlockValue = b.Number })],
    };

    /// <summary>
    /// The first six entries are templates and the rest are words, whose keys join a fixed prefix
    /// to a block's value: "Gun_Rarity_" and "OnlyRare" give "only rare". Only the entries used by
    /// the French row carry a French text.
    /// </summary>
    void WriteChallengeTable() => WriteTable(
        Entry("Kill_Rarity", "Kill #VALUE% #ENEMYTYPES% with a #GUNRARITY% gun", ("FR", "Tuez #VALUE% #ENEMYTYPES% avec une arme #GUNRARITY%")),
        Entry("Kill_One", "Kill a #ENEMYTYPE%"),
        Entry("Rob", "Rob #MONEYOBJECTS% in #MISSIONDIFFICULTY% #MISSIONTYPES% for #COLLECTABLES%"),
        Entry("Low_HP", "Finish under #HPLESS% HP, above #HPMORE%, level #LEVEL%"),
        Entry("Guns", "#WEAPONNAME%: #GUNTYPE1% or #GUNTYPE2% as #GUNEQUIPTYPE%, #GUNTYPE%"),
        Entry("Plain", "Log in today"),
        Entry("Enemy_Types_Cop", "cops", ("FR", "policiers")),
        Entry("Enemy_Type_Cop", "cop"),
        Entry("Gun_Rarity_OnlyRare", "only rare", ("FR", "uniquement rare")),
        Entry("Gun_Rarity_Rare", "rare"),
        Entry("MoneyObjects_ATM", "ATMs"),
        Entry("Mission_Difficulty_Hard", "hard"),
        Entry("Mission_Types_Escape", "escapes"),
        Entry("Collectable_Types_Cash", "cash"),
        Entry("Gun_Type_SMG", "an SMG"),
        Entry("Gun_Type_Shotgun", "a shotgun"),
        Entry("Menu_Weapon_Secondary", "secondary"));

    /// <summary>
    /// "OnlyRare" removes the English "a" before the placeholder, while "Rare" keeps it. An empty
    /// language code behaves as English. The French template has no such article, so "une arme"
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("EN", "OnlyRare", "Kill 15 cops with only rare gun")]
    [InlineData("", "OnlyRare", "Kill 15 cops with only rare gun")]
    [InlineData("EN", "Rare", "Kill 15 cops with a rare gun")]
    [InlineData("FR", "OnlyRare", "Tuez 15 policiers avec une arme uniquement rare")]
    public void The_English_article_goes_with_the_placeholder_for_any_and_only_rarities(string code, string rarity, string expected)
    {
        WriteChallengeTable();
        Data.Player.Language.Code = code;
        LocalizationController.Language = code == "FR" ? LanguageCodes.FR : LanguageCodes.EN;
        var challenge = Challenge("Kill_Rarity", ("EnemyType", "Cop", 0), ("Value", "Kills", 15), ("GunRarity", rarity, 0));
        Assert.Equal(expected, LocalizationController.GetChallengeDescription(challenge));
    }

    [Fact]
    public void Every_placeholder_is_filled_from_its_block()
    {
        WriteChallengeTable();
        // HP limits are worked out from the player's HP, so it must be fixed for the sums below.
        Data.Player.HP = 150;
        Assert.Equal("Kill a cops", LocalizationController.GetChallengeDescription(Challenge("Kill_One", ("EnemyType", "Cop", 0))));
        Assert.Equal("Rob ATMs in hard escapes for cash", LocalizationController.GetChallengeDescription(Challenge("Rob",
            ("RobType", "ATM", 0), ("MissionDifficulty", "Hard", 0), ("MissionType", "Escape", 0), ("Collectable", "Cash", 0))));
        // Each HP placeholder takes the Value block that follows its Misc block and reads it as
        // thousandths of the player's HP: 150 × 500 / 1000 = 75 and 150 × 2000 / 1000 = 300. The
        // level placeholder takes the first Value block unscaled, so it shows 500.
        Assert.Equal("Finish under 75 HP, above 300, level 500", LocalizationController.GetChallengeDescription(Challenge("Low_HP",
            ("Misc", "HPLeftLesser", 0), ("Value", "Percent", 500), ("Misc", "HPLeftGreater", 0), ("Value", "Percent", 2000))));
        // The numbered placeholders take the first and second GunType blocks in order, and the
        // unnumbered one takes the first again. The weapon name is used as given, without a table
        // entry.
        Assert.Equal("Falcon: an SMG or a shotgun as secondary, an SMG", LocalizationController.GetChallengeDescription(Challenge("Guns",
            ("String", "Falcon", 0), ("GunType", "SMG", 0), ("GunType", "Shotgun", 0), ("GunEquipType", "Secondary", 0))));
        Assert.Equal("Log in today", LocalizationController.GetChallengeDescription(Challenge("Plain")));
    }

    [Fact]
    public void Missing_blocks_give_their_no_entry_texts()
    {
        WriteChallengeTable();
        // A Misc block with no Value after it gives the same text as a Misc block that is absent,
        // and the rest of the template is kept.
        Assert.Equal("Finish under There's no entry for selected HP value HP, above There's no entry for selected HP value, level There's no entry for selected value",
            LocalizationController.GetChallengeDescription(Challenge("Low_HP", ("Misc", "HPLeftLesser", 0))));
        // This challenge sets no task blocks at all, not even an empty list, and must still give a
        // text for each placeholder.
        Assert.Equal("There's no entry for selected weapon name: There's no entry for selected gun type or There's no entry for selected gun type as There's no entry for selected equip type, There's no entry for selected gun type",
            LocalizationController.GetChallengeDescription(new ChallengesDataModel { Description = "Guns" }));
    }

    [Fact]
    public void Arabic_numbers_are_reversed()
    {
        WriteChallengeTable();
        // With 1000 HP the thousandths equal the HP itself, so 340 and 560 come through unscaled
        // and only the reversal shows.
        Data.Player.HP = 1000;
        LocalizationController.Language = LanguageCodes.SA;
        // 340 becomes "043", with its zero kept in front, 560 becomes "065" and 12 becomes "21";
        // the words around them stay in order. The level block comes first, so the level is not
        // taken from the HP values.
        var challenge = Challenge("Low_HP", ("Value", "Level", 12), ("Misc", "HPLeftLesser", 0), ("Value", "Percent", 340), ("Misc", "HPLeftGreater", 0), ("Value", "Percent", 560));
        Assert.Equal("Finish under 043 HP, above 065, level 21", LocalizationController.GetChallengeDescription(challenge));
    }
}
