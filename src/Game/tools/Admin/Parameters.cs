/*
 * Gives configuration data-set editors their choice lists and builds the query documents for
 * loading, activating, deleting, backing up and reverting a set. SetGameSparks must run first: it
 * installs the JSON defaults, stores the client and fills the country and platform lists that the
 * load queries index into. The query methods only return text, mostly from DataSetQueries, and
 * send nothing themselves. They are virtual, so an editor for one kind can replace a single
 * document and keep the rest.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>
/// Base of the configuration data-set editors (<typeparamref name="T"/> is the kind's record): the choice lists the
/// editor shows, the documents each operation on a set sends, and the number of a new version.
/// </summary>
public class Parameters<T> where T : Set
{
    /// <summary>
    /// Static in a generic class, so each record type T has its own client and lists; setting them
    /// for one kind leaves another kind's untouched. Null until SetGameSparks runs.
    /// </summary>
    protected static WwwTestGameSparks? _gameSparks;
    protected static List<string> countryNames = [];
    protected static List<string> countryCodes = [];
    protected static List<string> platform = [];

    protected static readonly string[] allCrateType = ["Free Crate", "Crown Crate", "Silver", "Gold", "Magical", "Giant", "Super Magical", "Mask And Skin", "Weapon Skin"];
    /// <summary>
    /// Lacks the first two entries of allCrateType, so an index is not interchangeable between the
    /// lists: "Gold" is 1 here and 3 there.
    /// </summary>
    protected static readonly string[] crateType = ["Silver", "Gold", "Magical", "Giant", "Super Magical", "Mask And Skin", "Weapon Skin"];
    protected static readonly string[] cardType = ["Common", "Rare", "Epic", "Legendary"];
    protected static readonly string[] allCardsType = ["Primary", "Secondary"];
    protected static readonly string[] weightType = ["By Level", "By Elo Span"];
    /// <summary>
    /// Starts at "2", so index 0 means span 2 and index 7 means span 9.
    /// </summary>
    protected static readonly string[] eloSpan = ["2", "3", "4", "5", "6", "7", "8", "9"];
    protected static readonly string[] allcardsCombo = ["Weapon", "WeaponSkin", "Attachment", "Mask", "Armor", "MaskSkin", "ArmorSkin"];
    protected static readonly string[] tutorialType = ["Mission", "Menu", "Master"];
    /// <summary>
    /// Must stay below allCrateType: static initialisers run in textual order, and spreading a list
    /// that is still null would fail. "None" shifts each crate by one, so "Silver" moves from 2 to
    /// 3.
    /// </summary>
    protected static readonly string[] tutorialCrate = ["None", .. allCrateType];
    protected static readonly string[] regions = ["R1", "R2", "R3", "R4", "R5", "R6", "R7", "R8", "R9"];
    /// <summary>
    /// Enum.GetNames orders names by their numeric value, so this list and those below follow the
    /// enums when members are added. An index equals the enum value only where the values run from
    /// 0 without gaps.
    /// </summary>
    protected static readonly string[] dayOfTheWeek = Enum.GetNames<Enumerations.DayOfTheWeek>();
    protected static readonly string[] weaponClass = Enum.GetNames<Enumerations.WeaponClass>();
    protected static readonly string[] requirement = Enum.GetNames<Enumerations.RequirementType>();
    protected static readonly string[] cardRarity = Enum.GetNames<Enumerations.CardRarity>();
    protected static readonly string[] cardTypeRewards = Enum.GetNames<Enumerations.CardType>();
    protected static readonly string[] cardRandom = Enum.GetNames<Enumerations.RandomOnCards>();
    protected static readonly string[] itemType = Enum.GetNames<Enumerations.ItemTypeEditor>();
    protected static readonly string[] rewardType = Enum.GetNames<Enumerations.PayGateReward>();
    /// <summary>
    /// Holds the enum's own names, such as SuperMagical, unlike the spaced "Super Magical" of the
    /// lists above, so text from one does not match the other.
    /// </summary>
    protected static readonly string[] cratesType = Enum.GetNames<Enumerations.CrateType>();

    /// <summary>The clock deletions are stamped with.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The admin client of the last <see cref="SetGameSparks"/>.</summary>
    public static WwwTestGameSparks? Client => _gameSparks;

    public static IReadOnlyList<string> CountryNames => countryNames;
    public static IReadOnlyList<string> CountryCodes => countryCodes;
    public static IReadOnlyList<string> Platforms => platform;

    /// <summary>Starts an editor's use of the base: JSON defaults, the admin client, the country and platform lists.</summary>
    public void SetGameSparks(WwwTestGameSparks client)
    {
        // Sets a process-wide Json.NET default, which affects serialisation outside this editor
        // too, unlike the per-T fields set next.
        JsonConvertInit();
        _gameSparks = client;
        GetCoutries();
        GetPlatforms();
    }

    /// <summary>
    /// Selects sets that have an empty DeleteDate and are not backups, whether active or not.
    /// Version sorts last and ascending, so versions 1, 2 and 3 of one set arrive in that order,
    /// the newest at the end.
    /// </summary>
    public virtual string LoadFromServerQuery(int CountryIndex, int PlatformIndex) => DataSetQueries.Find(
        new JObject(new JProperty("DeleteDate", ""), new JProperty("ThisIsBackup", false), DataSetQueries.Region(countryCodes, platform, CountryIndex, PlatformIndex, countryFirst: false)),
        DataSetQueries.Sort(("ID", 1), ("Country", 1), ("Platform", -1), ("Version", 1)));

    /// <summary>
    /// Narrows the load to active sets. Platform sorts ascending here and descending in the full
    /// load, so positions in the two replies need not correspond.
    /// </summary>
    public virtual string LoadActiveQuery(int CountryIndex, int PlatformIndex) => DataSetQueries.Find(
        new JObject(new JProperty("DeleteDate", ""), new JProperty("Active", true), new JProperty("ThisIsBackup", false),
            DataSetQueries.Region(countryCodes, platform, CountryIndex, PlatformIndex, countryFirst: true)),
        DataSetQueries.Sort(("ID", 1), ("Country", 1), ("Platform", 1), ("Version", 1)));

    public virtual string RevertQuery(T span) => DataSetQueries.RevertQuery(span);

    public virtual string HasBackupQuery(T span) => DataSetQueries.HasBackupQuery(span);

    public virtual string ActivateQuery(T span) => DataSetQueries.ActivateQuery(span);

    public virtual string DeactivateQuery(T span) => DataSetQueries.DeactivateQuery(span);

    /// <summary>
    /// Passes the local time of Clock, so a caller that supplies its own TimeProvider controls the
    /// deletion stamp.
    /// </summary>
    public virtual string DeleteQuery(T span) => DataSetQueries.DeleteQuery(span, Clock.GetLocalNow());

    public virtual string UpdateSelectedQuery(T span) => DataSetQueries.UpdateSelectedQuery(span);

    public virtual string MakeAndUpdateBackupRecordQuery(T span) => DataSetQueries.MakeAndUpdateBackupRecordQuery(span);

    /// <summary>The version a new set of the kind <paramref name="Type"/> gets (see <see cref="DataSetKinds.NextVersion"/>).</summary>
    public virtual int GetVersionforSet(string Name, string Platform, string CountryCode, string Type) =>
        DataSetKinds.NextVersion(DataSetKinds.Configuration, _gameSparks, Name, Platform, CountryCode, Type);

    /// <summary>
    /// Replaces the list instead of adding to it, so calling SetGameSparks again makes no
    /// duplicates.
    /// </summary>
    public virtual void GetPlatforms() => platform = [.. Enum.GetNames<Enumerations.SupportedPlatforms>()];

    /// <summary>
    /// Names and codes come from one call and are replaced together; replacing only one could break
    /// the match between a chosen name and its code.
    /// </summary>
    public virtual void GetCoutries() => (countryNames, countryCodes) = EditorRegions.Lists();

    /// <summary>Installs the JSON defaults the documents are written with.</summary>
    public virtual void JsonConvertInit() => JsonConvert.DefaultSettings = GenerateDefaultSettings;

    /// <summary>
    /// The global:: prefix is needed because JsonConvertInit alone would mean the method above, not
    /// the class.
    /// </summary>
    public static JsonSerializerSettings GenerateDefaultSettings() => global::JsonConvertInit.Settings();
}
