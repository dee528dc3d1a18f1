/// <summary>
/// The other players of a running match as rows, filled whenever the panel it sits on opens: team-mates take the
/// first marker colour, opponents the second; the watch button shows only while the local player spectates.
/// </summary>
public class MatchPlayersList : Behaviour
{
    const float RowStep = 58f;

    public HUDPlayerEndScreen? RowTemplate;

    readonly List<HUDPlayerEndScreen> _rows = [];

    public void OnCustomEnable() => Fill();

    public void Fill()
    {
        var others = (ResourceManager.PlayersInventoryScripts ?? []).Where(remote => remote.Exists()).ToList();
        while (_rows.Count < others.Count && RowTemplate.Exists())
        {
            var row = Instantiate(RowTemplate.gameObject, transform, false).GetComponent<HUDPlayerEndScreen>()!;
            if (row.GetComponent<Engine.UI.RectTransform>() is { } rect)
                rect.anchoredPosition = new Vector2(0f, -RowStep * _rows.Count);
            row.ParentCanvasGroup = GetComponentInParent<Engine.UI.CanvasGroup>();
            _rows.Add(row);
        }
        var spectating = ResourceManager.PlayerContainer?.LookSc is { } look && look.Exists() && look.IsInSpectateMod();
        for (var i = 0; i < _rows.Count; i++)
        {
            var shown = i < others.Count;
            _rows[i].gameObject.SetActive(shown);
            if (!shown)
                continue;
            _rows[i].SetPlayerProperties(others[i], others[i].IsTeamMate() ? 0 : 1);
            _rows[i].TurnOnOffSpectateButton(spectating);
        }
    }
}
