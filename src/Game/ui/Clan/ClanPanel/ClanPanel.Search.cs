/*
 * Runs a clan search and shows the result as a column of rows. SearchClan clears the old rows,
 * shows the loader and sends the request; FindClanFinished takes the reply, stores the clans in
 * the static SearchResult and builds one row for each. The row scripts are kept in
 * _foundClanButtonsScripts, which decides whether opening the tab starts a search and which the
 * panel empties when it closes.
 */
using Engine.UI;
using Newtonsoft.Json;

/// <summary>The search tab: clans found by name as rows that open their preview.</summary>
public partial class ClanPanel
{
    public const string FoundClanTemplate = "UiElements/Clan/FoundClan";
    const float RowHeight = 74f, RowWidth = 1043f, SearchRowStep = 82f, SearchRowsTop = -8f, SpaceBelowSearchRows = 250f;

    public InputField? SearchInput;
    public RectTransform? SearchContent;
    public GameObject? SearchLoader;

    readonly List<FoundClan> _foundClanButtonsScripts = [];

    public IReadOnlyList<FoundClan> FoundRows => _foundClanButtonsScripts;

    public void TurnOnSearch()
    {
        ShowSubScreen(nameof(TurnOnSearch), SearchTab, SearchPanel);
        // Rows left from an earlier search are kept; an empty list, also after a search that found
        // nothing, starts a new one.
        if (_foundClanButtonsScripts.Count == 0)
            SearchClan();
    }

    public void SearchClan()
    {
        var text = SearchInput.Exists() ? SearchInput.text.Trim() : string.Empty;
        // Text that IsClanId accepts goes straight to ClanIdRecieved; no search is sent and the
        // listed rows stay.
        if (IsClanId(text))
        {
            ClanIdRecieved(true, text);
            return;
        }
        ClearFoundRows();
        WidgetFill.Show(SearchLoader, true);
        GameSparksManager.ClanFind(SearchInput.Exists() ? SearchInput.text : string.Empty, FindClanFinished);
    }

    void ClearFoundRows()
    {
        foreach (var row in _foundClanButtonsScripts.Where(r => r.Exists()))
            Destroy(row.gameObject);
        _foundClanButtonsScripts.Clear();
    }

    public void FindClanFinished(BackendService.LogEventResponse response)
    {
        WidgetFill.Show(SearchLoader, false);
        if (response.HasErrors)
        {
            // A failed search leaves SearchResult as it was, although the rows are already gone.
            Debug.LogError("Failed to find clan and response is : " + response.Errors?.JSON);
            return;
        }
        // A reply without the list counts as no clans, and OfType drops entries that deserialize
        // to null.
        SearchResult = [.. (response.ScriptData?.GetDataList("customClan") ?? [])
            .Select(d => JsonConvert.DeserializeObject<Custom_GS_Data.ClanParameters>(d.JSON, Reading))
            .OfType<Custom_GS_Data.ClanParameters>()];
        Debug.Log("Find clan succesfull and response is : " + response.JSONString);
        var template = Resources.Load<GameObject>(FoundClanTemplate);
        if (!template.Exists() || !SearchContent.Exists())
            return;
        for (var i = 0; i < SearchResult.Count; i++)
        {
            var row = Instantiate(template, SearchContent);
            var rect = row.GetComponent<RectTransform>()!;
            rect.localScale = Vector3.One;
            rect.localPosition = Vector3.Zero;
            // Rows run downwards: the first three sit at -8, -90 and -172.
            rect.anchoredPosition = new Vector2(0f, SearchRowsTop - SearchRowStep * i);
            rect.sizeDelta = new Vector2(RowWidth, RowHeight);
            var script = row.GetComponent<FoundClan>()!;
            script.SetButton(SearchResult[i]);
            _foundClanButtonsScripts.Add(script);
        }
        // Three rows give 82 * 3 + 8 + 250 = 504.
        SearchContent.sizeDelta = SearchContent.sizeDelta with { Y = SearchRowStep * SearchResult.Count + -SearchRowsTop + SpaceBelowSearchRows };
        SearchContent.anchoredPosition = Vector2.Zero;
    }
}
