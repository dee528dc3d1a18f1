/// <summary>The regions the data-set editors offer beside "DEFAULT": English name and ISO 3166 two-letter code.</summary>
public static class EditorRegions
{
    // The game runs with invariant globalisation, so the platform lists no regions; these are the markets the sets target.
    static readonly (string name, string code)[] Known =
    [
        // The shipped sets are authored for every country at once.
        ("All countries", "All"), ("United States", "US"), ("United Kingdom", "GB"), ("Canada", "CA"), ("Australia", "AU"), ("Germany", "DE"), ("France", "FR"),
        ("Italy", "IT"), ("Spain", "ES"), ("Netherlands", "NL"), ("Sweden", "SE"), ("Norway", "NO"), ("Denmark", "DK"), ("Finland", "FI"),
        ("Poland", "PL"), ("Czechia", "CZ"), ("Croatia", "HR"), ("Slovenia", "SI"), ("Serbia", "RS"), ("Austria", "AT"), ("Switzerland", "CH"),
        ("Portugal", "PT"), ("Brazil", "BR"), ("Mexico", "MX"), ("Argentina", "AR"), ("Russia", "RU"), ("Turkey", "TR"), ("Japan", "JP"),
        ("South Korea", "KR"), ("China", "CN"), ("India", "IN"), ("Indonesia", "ID"), ("Philippines", "PH"), ("Thailand", "TH"),
        ("Vietnam", "VN"), ("Saudi Arabia", "SA"), ("United Arab Emirates", "AE"), ("South Africa", "ZA"), ("Egypt", "EG"),
    ];

    /// <summary>The two parallel lists: entry 0 of both is "DEFAULT"; a name already listed keeps its first code.</summary>
    public static (List<string> names, List<string> codes) Lists(IEnumerable<(string name, string code)>? regions = null)
    {
        var names = new List<string> { DataSetQueries.Default };
        var codes = new List<string> { DataSetQueries.Default };
        foreach (var (name, code) in regions ?? Known)
        {
            if (names.Contains(name))
                continue;
            names.Add(name);
            codes.Add(code);
        }
        return (names, codes);
    }
}
