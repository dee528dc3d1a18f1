/*
 * Builds the find documents for item sets, which are selected by name as well as by region, and
 * numbers new versions from the item collections.
 */
using Newtonsoft.Json.Linq;

/// <summary>Base of the weapon, armour and attachment parameter editors: as <see cref="Parameters{T}"/>, with the load documents selecting by name.</summary>
public class ItemParameters<T> : Parameters<T> where T : Set
{
    /// <summary>
    /// The empty DeleteDate and the false ThisIsBackup leave out deleted records and backups. The
    /// array Region returns is flattened into members of the same object.
    /// </summary>
    public virtual string LoadFromServerQuery(string Name, int CountryIndex, int PlatformIndex) => DataSetQueries.Find(
        new JObject(new JProperty("Name", Name), new JProperty("DeleteDate", ""), new JProperty("ThisIsBackup", false),
            DataSetQueries.Region(countryCodes, platform, CountryIndex, PlatformIndex, countryFirst: true)),
        DataSetQueries.Sort(("Country", 1), ("Platform", -1), ("Version", 1)));

    public virtual string LoadActiveQuery(string Name, int CountryIndex, int PlatformIndex) => DataSetQueries.Find(
        new JObject(new JProperty("Name", Name), new JProperty("DeleteDate", ""), new JProperty("Active", true), new JProperty("ThisIsBackup", false),
            DataSetQueries.Region(countryCodes, platform, CountryIndex, PlatformIndex, countryFirst: true)),
        DataSetQueries.Sort(("Country", 1), ("Platform", 1), ("Version", 1)));

    /// <summary>
    /// Looks Type up among the item kinds only, so a configuration kind such as "EloSpan" logs an
    /// error and gives 0.
    /// </summary>
    public override int GetVersionforSet(string Name, string Platform, string CountryCode, string Type) =>
        DataSetKinds.NextVersion(DataSetKinds.Items, _gameSparks, Name, Platform, CountryCode, Type);
}
