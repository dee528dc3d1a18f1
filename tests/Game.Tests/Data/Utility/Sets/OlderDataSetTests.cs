/*
 * Pins the defaults of older data records and the reading of device settings from JSON. Several
 * tests use reflection over public fields instead of naming them, so a field added to a record is
 * checked, or breaks a count, without any edit here. The JSON tests pass text to
 * DeviceSettings.FromJson and cover both a full document and input it must refuse.
 */
using PlayerParams;
using QuickType;

namespace Game.Tests.Records;

public class OlderDataSetTests
{
    public static TheoryData<Set> NewSets() =>
    [
        new OneWeapon(), new WeightSet(), new UpgradeSet(), new SeasonPassDataSet(), new TutorialSet(),
        new UnlockedScenesPerRegionSet(), new TryAndBuySet(), new ShopSet(),
    ];

    [Theory]
    [MemberData(nameof(NewSets))]
    public void NewSetIsEnabledWithEmptyLists(Set set)
    {
        Assert.True(set.IsEnabled);
        // Takes only List fields declared by the set's own type, leaving inherited ones out. A set
        // without such fields is tested on IsEnabled alone, because Assert.All passes on an empty
        // sequence.
        var lists = set.GetType().GetFields().Where(f => f.DeclaringType == set.GetType() && f.FieldType.IsGenericType
            && f.FieldType.GetGenericTypeDefinition() == typeof(List<>));
        Assert.All(lists, f => Assert.Empty((System.Collections.IList)f.GetValue(set)!));
    }

    [Fact]
    public void NewWeaponIsNoBackupWithEmptyDeleteDateAndTwentySixStatistics()
    {
        var weapon = new OneWeapon();
        Assert.Equal(string.Empty, weapon.DeleteDate);
        Assert.False(weapon.ThisIsBackup);
        // Relies on reflection returning the fields in declaration order. The 26 statistics fill
        // positions 0 to 25 and WeaponClass is at 26, so adding, removing or moving a field fails
        // the test.
        var own = typeof(OneWeapon).GetFields().Where(f => f.DeclaringType == typeof(OneWeapon)).Select(f => f.Name).ToList();
        Assert.Equal(27, own.Count);
        Assert.Equal(("BulletDmg_Start", "RecoilDirection_Y_Random_Max", "WeaponClass"), (own[0], own[25], own[26]));
    }

    /// <summary>
    /// The first row uses the parameterless constructor and expects zeros. The second uses three
    /// different values, including a negative Elo change, so swapped arguments would show.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 0)]
    [InlineData(true, 80, 120, -5)]
    public void DerivedMissionTakesItsPercentagesAndEloChangeInOrder(bool given, int hp, int damage, int elo)
    {
        var mission = given ? new AdditionalDerivedMission(hp, damage, elo) : new AdditionalDerivedMission();
        Assert.Equal((hp, damage, elo), (mission.EnemyHPPercentage, mission.EnemyDamagePercentage, mission.EloRatingModifier));
    }

    [Fact]
    public void RowRecordsStartEmpty()
    {
        var week = new DLWeek(3);
        Assert.Equal(3, week.Index);
        Assert.Empty(week.RewardList);
        Assert.Null(new TryAndBuyClass().SkinID);
        Assert.Empty(new PropertySetNew().propertySetKeys);
    }

    [Fact]
    public void NewLoadoutHasNoneInAllSevenSlots()
    {
        var loadout = new CurrentLoadout();
        // In a loadout, -1 means that nothing is selected. Each public field is read, so a new
        // slot with another default fails here, and the count of seven fails as well.
        Assert.All(typeof(CurrentLoadout).GetFields(), f => Assert.Equal(-1, f.GetValue(loadout)));
        Assert.Equal(7, typeof(CurrentLoadout).GetFields().Length);
    }

    [Fact]
    public void NewPlayerParamHasEmptyListsAndANoneLoadout()
    {
        var player = new PlayerParam();
        // Covers the fields of type List<int> only; lists of other element types are not looked
        // at.
        Assert.All(typeof(PlayerParam).GetFields().Where(f => f.FieldType == typeof(List<int>)),
            f => Assert.Empty((List<int>)f.GetValue(player)!));
        Assert.Equal(-1, player.Selected.Primary);
        Assert.Equal(-1, new PlayerParametersBackend().MakeOneTestParameteres().Selected.Consumable);
    }

    [Fact]
    public void NewDeviceGameSettingHasNoProfilesAndStartsAtZero()
    {
        var setting = new GameSetting("Pixel 7", 42);
        Assert.Equal(("Pixel 7", 42L), (setting.DeviceName, setting.ID));
        // The three profile IDs start at -1 for none, but Start_ID starts at 0, so code testing
        // for a missing start profile cannot rely on -1.
        Assert.Equal((-1L, -1L, -1L, 0L), (setting.Low_ID, setting.Medium_ID, setting.High_ID, setting.Start_ID));
        Assert.False(setting.CanChangeFPS);
    }

    [Fact]
    public void DeviceSettingsReadTheStoredKeys()
    {
        // The ID 9000000000 is beyond the range of int and forces a long. The device name looks
        // like a timestamp and must still be read as unchanged text.
        const string json = """
            [{"_id":{"$oid":"5f1a"},"GameSettings":[{"ID":9000000000,"DeviceName":"2020-01-01T00:00:00Z","Low_ID":1,
              "Medium_ID":2,"High_ID":3,"Start_ID":2,"CanChangeFPS":true,"NotSupported":true}]}]
            """;
        var document = Assert.Single(DeviceSettings.FromJson(json));
        Assert.Equal("5f1a", document.Id!.Oid);
        var setting = Assert.Single(document.GameSettings!);
        Assert.Equal((9000000000L, "2020-01-01T00:00:00Z", 1L, 2L, 3L, 2L), (setting.ID, setting.DeviceName, setting.Low_ID,
            setting.Medium_ID, setting.High_ID, setting.Start_ID));
        Assert.True(setting.CanChangeFPS && setting.NotSupported);
    }

    /// <summary>
    /// A lone object, text that is not JSON and an empty string must all end in
    /// InvalidDataException, so callers have one exception type to handle.
    /// </summary>
    [Theory]
    [InlineData("{\"_id\":{}}")]
    [InlineData("not json")]
    [InlineData("")]
    public void DeviceSettingsThatAreNotAnArrayFail(string json) =>
        Assert.Throws<InvalidDataException>(() => DeviceSettings.FromJson(json));
}
