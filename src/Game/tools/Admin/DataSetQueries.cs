using Assets.DataModels;
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>
/// The find and update documents the data-set editors send about one data set, written compactly with members in
/// the order the admin API's collections are queried by.
/// </summary>
public static class DataSetQueries
{
    public const string Default = "DEFAULT";

    /// <summary>"Platform" and "Country" of a load document; country index 0 is the default set, whatever the platform.</summary>
    public static JProperty[] Region(IReadOnlyList<string> countryCodes, IReadOnlyList<string> platforms, int countryIndex, int platformIndex, bool countryFirst) =>
        countryIndex == 0
            ? countryFirst ? [new("Country", Default), new("Platform", Default)] : [new("Platform", Default), new("Country", Default)]
            : [new("Platform", platforms[platformIndex]), new("Country", countryCodes[countryIndex])];

    public static string Find(JObject query, JObject? sort = null)
    {
        var document = new JObject { ["query"] = query };
        if (sort is not null)
            document["sort"] = sort;
        return Write(document);
    }

    public static JObject Sort(params (string member, int order)[] members) => new(members.Select(m => new JProperty(m.member, m.order)));

    public static string RevertQuery(Set span) => Find(new JObject
    {
        ["Name"] = span.Name, ["Platform"] = span.Platform, ["Country"] = span.Country, ["Version"] = span.Version, ["ThisIsBackup"] = true,
    });

    public static string HasBackupQuery(Set span) => Find(new JObject
    {
        ["Name"] = span.Name, ["Platform"] = span.Platform, ["Country"] = span.Country, ["DeleteDate"] = "", ["ThisIsBackup"] = true, ["Version"] = span.Version,
    }, Sort(("Country", 1), ("Platform", 1), ("Version", 1)));

    public static string ActivateQuery(Set span) => SetMember(span, "Active", true);

    public static string DeactivateQuery(Set span) => SetMember(span, "Active", false);

    /// <summary>Records are never removed: a deletion stamps the local date and time, ISO 8601 with the UTC offset.</summary>
    public static string DeleteQuery(Set span, DateTimeOffset now) =>
        SetMember(span, "DeleteDate", now.ToString("yyyy-MM-dd'T'HH:mm:ss.FFFFFFFzzz", CultureInfo.InvariantCulture));

    public static string UpdateSelectedQuery(Set span) => VersionRecord(span, backup: false);

    public static string MakeAndUpdateBackupRecordQuery(Set span) => VersionRecord(span, backup: true);

    /// <summary>The aggregation stages that give the highest version of a name, platform and country, backups and deleted records included.</summary>
    public static string VersionPipeline(string name, string platform, string countryCode) =>
        Write(new JObject { ["$match"] = new JObject { ["Name"] = name, ["Platform"] = platform, ["Country"] = countryCode } })
        + "," + Write(new JObject { ["$group"] = new JObject { ["_id"] = "", ["Version"] = new JObject { ["$max"] = "$Version" } } });

    /// <summary>The version after the highest one of an aggregation reply; 1 when the reply holds no record.</summary>
    public static int NextVersion(string? reply, string collection)
    {
        var versions = DocumentReader.Parse<VersionReply>("{\"descriptions\": " + reply + "}", collection).descriptions;
        return versions.Count == 0 ? 1 : versions.Max(v => v.Version) + 1;
    }

    static string VersionRecord(Set span, bool backup) => Find(new JObject
    {
        ["Name"] = span.Name, ["Platform"] = span.Platform, ["Country"] = span.Country, ["ThisIsBackup"] = backup, ["Version"] = span.Version,
    });

    static string SetMember(Set span, string member, JToken value) => Write(new JObject
    {
        ["query"] = new JObject { ["ID"] = span.ID },
        ["update"] = new JObject { ["$set"] = new JObject { [member] = value } },
        ["multi"] = false,
        ["upsert"] = false,
    });

    // A missing text is written as the empty text, as the stored records hold it.
    static string Write(JObject document)
    {
        foreach (var value in document.Descendants().OfType<JValue>().Where(v => v.Type == JTokenType.Null).ToList())
            value.Value = "";
        return document.ToString(Formatting.None);
    }

    sealed class VersionReply
    {
        public List<VersionEntry> descriptions = [];
    }

    sealed class VersionEntry
    {
        public int Version { get; set; }
    }
}
