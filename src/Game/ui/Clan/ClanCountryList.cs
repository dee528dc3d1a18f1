using Engine.UI;
using Newtonsoft.Json;

/// <summary>The location picker ("ClanCountryList"): the countries by name, the international entry first.</summary>
public class ClanCountryList : PopupBase
{
    public const string CountriesResource = "Countries";
    public const string InternationalCode = "AA";
    public const float RowStep = 52f, RowsTop = -5f, SpaceBelowRows = 100f;

    public GameObject? RowTemplate;
    public RectTransform? ListContent;
    public ScrollRect? ListScroll;

    List<Countries>? countries;
    TextAsset? CountriesFile;
    readonly List<CountryButton> CountryScripts = [];

    public IReadOnlyList<CountryButton> Rows => CountryScripts;

    public List<string> GetCountryList()
    {
        if (countries is null)
        {
            CountriesFile = Resources.Load<TextAsset>(CountriesResource);
            countries = CountriesFile is null ? [] : JsonConvert.DeserializeObject<List<Countries>>(CountriesFile.text) ?? [];
        }
        var international = LocalizationController.GetSingleText("Clan_Location_International");
        foreach (var entry in countries.Where(c => c.code == InternationalCode))
            entry.name = international;
        var names = countries.Select(c => c.name).OrderBy(n => n, StringComparer.CurrentCulture).ToList();
        var first = names.IndexOf(international);
        if (first > 0)
        {
            names.RemoveAt(first);
            names.Insert(0, international);
        }
        return names;
    }

    public override void OnCustomEnable()
    {
        DestroyRows();
        if (!RowTemplate.Exists() || !ListContent.Exists())
            return;
        var names = GetCountryList();
        for (var i = 0; i < names.Count; i++)
        {
            var row = Instantiate(RowTemplate, ListContent);
            row.SetActive(true);
            var script = row.GetComponent<CountryButton>()!;
            script.SetButton(names[i]);
            (row.GetComponent<RectTransform>()!).anchoredPosition = new Vector2(0f, -RowStep * i + RowsTop);
            CountryScripts.Add(script);
        }
        ListContent.sizeDelta = ListContent.sizeDelta with { Y = RowStep * names.Count + SpaceBelowRows };
        ListContent.anchoredPosition = Vector2.Zero;
    }

    public override void OnCustomDisable()
    {
        DestroyRows();
        ListScroll?.StopMovement();
    }

    void DestroyRows()
    {
        foreach (var row in CountryScripts.Where(r => r.Exists()))
            Destroy(row.gameObject);
        CountryScripts.Clear();
    }
}
