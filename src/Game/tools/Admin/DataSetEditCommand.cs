/// <summary>
/// The developer tool's "dataset" operation against the local admin API: "version KIND NAME PLATFORM COUNTRY" numbers
/// a new set, "load KIND COUNTRY_INDEX PLATFORM_INDEX" lists the live working sets of a region.
/// </summary>
public static class DataSetEditCommand
{
    const string Usage = "usage: dataset version KIND NAME PLATFORM COUNTRY | load KIND COUNTRY_INDEX PLATFORM_INDEX";

    public static int Run(string[] args, TextWriter output, TextWriter error, WwwTestGameSparks? client = null)
    {
        var editor = new Parameters<Set>();
        editor.SetGameSparks(client ?? new WwwTestGameSparks(DeveloperSettings.Load(), toolMode: true));
        var items = new ItemParameters<Set>();
        try
        {
            switch (args)
            {
                case ["version", var kind, var name, var platform, var country]:
                    // Weapon, attachment and armour parameter sets are numbered from their own collections.
                    var version = DataSetKinds.Items.ContainsKey(kind) ? items.GetVersionforSet(name, platform, country, kind) : editor.GetVersionforSet(name, platform, country, kind);
                    output.WriteLine($"{kind} {name} {platform}/{country}: next version {version}");
                    return version > 0 ? 0 : 1;
                case ["load", var kind, var countryText, var platformText] when int.TryParse(countryText, out var country) && int.TryParse(platformText, out var platform)
                    && DataSetKinds.Configuration.TryGetValue(kind, out var collection):
                    if (country < 0 || country >= Parameters<Set>.CountryCodes.Count || platform < 0 || platform >= Parameters<Set>.Platforms.Count)
                        break;
                    var query = editor.LoadFromServerQuery(country, platform);
                    output.WriteLine(query);
                    output.WriteLine(Parameters<Set>.Client!.RestApiCall(collection, Enumerations.GamesparksMethodName.find, WwwTestGameSparks.GS_Stage, Enumerations.GSCollectionType.Metadata, query));
                    return 0;
            }
        }
        catch (HttpRequestException failure)
        {
            error.WriteLine(failure.Message);
            return 1;
        }
        error.WriteLine(Usage);
        error.WriteLine("kinds: " + string.Join(", ", DataSetKinds.Configuration.Keys.Concat(DataSetKinds.Items.Keys)));
        return 2;
    }
}
