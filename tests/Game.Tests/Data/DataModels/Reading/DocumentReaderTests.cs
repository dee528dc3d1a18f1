/*
 * Pins down how `DocumentReader.Parse` turns configuration JSON into data models: how keys and
 * enumeration values are matched, what absent members hold, and which documents are rejected.
 * Tests pass literal JSON with a document name and inspect the returned object or the exception.
 * The name matters for failures, because the message has to begin with it. No state is shared, so
 * the tests can run in any order.
 */
using Assets.DataModels;

namespace Game.Tests.Config;

public class DocumentReaderTests
{
    /// <summary>
    /// The same member is reached in three spellings, and nested or null content under unknown keys
    /// must not disturb it.
    /// </summary>
    [Theory]
    [InlineData("""{"HP_Base":250}""")]
    [InlineData("""{"hp_base":250}""")]
    [InlineData("""{"Hp_Base":250,"Unknown":{"deep":[1,{"x":null}]},"Other":"text"}""")]
    public void Keys_match_members_ignoring_case_and_unknown_keys_are_ignored(string json) =>
        Assert.Equal(250, DocumentReader.Parse<UpgradesDataModel>(json, "Upgrades").HP_Base);

    [Fact]
    public void Absent_members_keep_the_constructor_values()
    {
        var armour = DocumentReader.Parse<ArmorWeightSetDataModel>("""{"CommonByLevel":[{"LevelNumber":2,"Speed_W":8.5}]}""", "ArmorWeightSet");
        var weapon = DocumentReader.Parse<WeaponDataModel>("{}", "WeaponParameters");
        var upgrades = DocumentReader.Parse<UpgradesDataModel>("{}", "Upgrades");
        var settings = DocumentReader.Parse<GameSettingsDataModel>("""{"ID":3}""", "GameSettings");

        Assert.Equal(8.5f, Assert.Single(armour.CommonByLevel).Speed_W);
        // What an absent member holds depends on its model: here an empty list and an enabled
        // flag, below null for members such as `Cards` and `Player`. Code reading the models
        // relies on that difference.
        Assert.Empty(armour.EpicByLevel);
        Assert.True(armour.IsEnabled);
        Assert.Empty(weapon.Attachments);
        Assert.Null(weapon.AB);
        Assert.Null(upgrades.Cards);
        Assert.Null(upgrades.CardsDic);
        Assert.Null(settings.Player);
        Assert.Null(settings.Password);
        Assert.Equal(0, settings.AdSpeedUpMinutes);
        // The flag starts as true, so reading false proves that a value in the document overrides
        // the constructor's.
        Assert.False(DocumentReader.Parse<WeaponWeightSetDataModel>("""{"IsEnabled":false}""", "WeightSet").IsEnabled);
    }

    /// <summary>
    /// Names match in any case and numbers by the member's value, so `"smg"` and `6` give the same
    /// class.
    /// </summary>
    [Theory]
    [InlineData("\"SMG\"", Enumerations.WeaponClass.SMG)]
    [InlineData("\"smg\"", Enumerations.WeaponClass.SMG)]
    [InlineData("6", Enumerations.WeaponClass.SMG)]
    [InlineData("\"assaultRIFLE\"", Enumerations.WeaponClass.AssaultRifle)]
    [InlineData("0", Enumerations.WeaponClass.None)]
    public void Enumerations_read_by_name_in_any_case_or_by_number(string value, Enumerations.WeaponClass expected) =>
        Assert.Equal(expected, DocumentReader.Parse<Card>($$"""{"Name":"Falcon","WeaponClass":{{value}}}""", "AllCards").WeaponClass);

    /// <summary>
    /// The rule must hold below the top level too: `"pve"` finds `PvE`, and 2 finds `Single`,
    /// inside a nested object.
    /// </summary>
    [Theory]
    [InlineData("""{"GameModes":{"AutoSelectGameModeAfterTutorial":"pve"}}""", Enumerations.AutoSelectGameMode.PvE)]
    [InlineData("""{"GameModes":{"AutoSelectGameModeAfterTutorial":2}}""", Enumerations.AutoSelectGameMode.Single)]
    public void Nested_enumerations_read_the_same_way(string json, Enumerations.AutoSelectGameMode expected) =>
        Assert.Equal(expected, DocumentReader.Parse<GameSettingsDataModel>(json, "GameSettings").GameModes!.AutoSelectGameModeAfterTutorial);

    /// <summary>
    /// The rows cover text, null and a fraction for a whole number, an object in place of a list, a
    /// bad value inside a list element, a document cut short, empty text, and a bare `null`, which
    /// would otherwise come back as a null object.
    /// </summary>
    [Theory]
    [InlineData("""{"HP_Base":"plenty"}""")]
    [InlineData("""{"HP_Base":null}""")]
    [InlineData("""{"HP_Base":1.5}""")]
    [InlineData("""{"Cards":{"Level":1}}""")]
    [InlineData("""{"Cards":[{"Level":1,"Common":"x"}]}""")]
    [InlineData("""{"HP_Base":100,"Cards":[{"Level":1}""")]
    [InlineData("")]
    [InlineData("null")]
    public void A_document_that_does_not_fit_fails_naming_it(string json)
    {
        var failure = Assert.Throws<InvalidDataException>(() => DocumentReader.Parse<UpgradesDataModel>(json, "Upgrades"));
        // The prefix tells whoever edits the configuration which document to look at, whatever the
        // cause that follows.
        Assert.StartsWith("Configuration document \"Upgrades\" ", failure.Message);
    }

    /// <summary>
    /// An unknown name must fail and not quietly fall back to `None`, which would hide a
    /// misspelling in the configuration.
    /// </summary>
    [Fact]
    public void An_enumeration_name_the_enumeration_lacks_fails() =>
        Assert.Throws<InvalidDataException>(() => DocumentReader.Parse<Card>("""{"WeaponClass":"Bazooka"}""", "AllCards"));

    [Fact]
    public void Members_of_the_engine_component_base_are_never_read()
    {
        // `name` reaches the model's own `Name` because case is ignored, whereas `enabled` is a
        // different key from `IsEnabled`, which therefore stays true.
        var set = DocumentReader.Parse<WeaponWeightSetDataModel>("""{"name":"WeightSet_A","tag":"Player","transform":{},"enabled":false}""", "WeightSet");

        Assert.Equal("WeightSet_A", set.Name);
        Assert.True(set.IsEnabled);
    }

    [Fact]
    public void Weapon_statistics_are_read_by_their_letters()
    {
        var weapon = DocumentReader.Parse<WeaponDataModel>(
            """{"Name":"Hornet","A":19.5,"P":30,"Q":90,"R":180,"AB":"SMG","Attachments":{"Multi_Sight_Red Dot":2}}""", "WeaponParameters");

        Assert.Equal((19.5f, 30, 90, 180, "SMG"), (weapon.A, weapon.P, weapon.Q, weapon.R, weapon.AB));
        // Attachment names are dictionary keys and must come through unchanged, including the
        // space.
        Assert.Equal(2, weapon.Attachments["Multi_Sight_Red Dot"]);
    }
}
