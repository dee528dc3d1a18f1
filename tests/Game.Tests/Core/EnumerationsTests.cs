using static Enumerations;

namespace Game.Tests.Core;

public class EnumerationsTests
{
    [Fact]
    public void Values_that_documents_and_language_tables_rely_on()
    {
        Assert.Equal(14, (int)LanguageCodes.SA);
        Assert.Equal(9, (int)LanguageCodes.RS);
        Assert.Equal(1, (int)Currency.Diamonds);
        Assert.Equal(6, (int)Currency.SeasonPassToken);
        Assert.False(Enum.IsDefined((Currency)0));
        Assert.Equal(100, (int)MoneyBills.hundred);
        Assert.Equal(1, (int)MoneyBills.one);
        Assert.Equal(12, (int)CrateType.SkullCrateGold);
        Assert.Equal(19, (int)ItemType.CharacterSkin);
    }

    [Theory]
    [InlineData(CrateType.FreeCrate, "Free Crate")]
    [InlineData(CrateType.SkullCrateGold, "Skull Crate Gold")]
    [InlineData(CrateType.None, "None")]
    [InlineData(MoneyBills.twenty, "$20")]
    [InlineData(GSSettings.DevelopmentPreview, "GameSparksSettings")]
    [InlineData(GSSettings.LivePreview, "GameSparksSettings_Live_Preview")]
    [InlineData(ItemType.WeaponSkin, "WeaponSkin")]
    [InlineData((CardRarity)42, "42")]
    public void Descriptions_give_the_display_text_or_the_name(Enum value, string expected) =>
        Assert.Equal(expected, value.GetDescription());

    [Fact]
    public void Value_from_description_matches_described_members_by_their_text_only()
    {
        Assert.Equal(CrateType.SkullCrateGold, EnumExtensions.GetValueFromDescription<CrateType>("Skull Crate Gold"));
        Assert.Equal(MoneyBills.five, EnumExtensions.GetValueFromDescription<MoneyBills>("$5"));
        Assert.Equal(ItemType.Mask, EnumExtensions.GetValueFromDescription<ItemType>("Mask"));

        var error = Assert.Throws<ArgumentException>(() => EnumExtensions.GetValueFromDescription<CrateType>("SkullCrateGold"));
        Assert.StartsWith("Not found.", error.Message);
        Assert.Equal("description: SkullCrateGold", error.ParamName);
        Assert.Throws<InvalidOperationException>(() => EnumExtensions.GetValueFromDescription<int>("1"));
    }

    [Fact]
    public void Parsing_ignores_case_unless_told_and_raises_on_unknown_names()
    {
        Assert.Equal(ItemType.WeaponSkin, "weaponskin".ToEnum<ItemType>());
        Assert.Equal(ItemType.Armor, "3".ToEnum<ItemType>());
        Assert.Throws<ArgumentException>(() => "weaponskin".ToEnum<ItemType>(false));
        Assert.Throws<ArgumentException>(() => "Bazooka".ToEnum<ItemType>());
    }
}
