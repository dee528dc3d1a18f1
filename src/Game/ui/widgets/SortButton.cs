/// <summary>Re-sorts a list screen: a press refreshes the panel, which orders its items anew.</summary>
public class SortButton : Behaviour
{
    public string SortText = string.Empty;
    public ShowHidePaneleFade? PanelToRefresh;

    public void OnClick() => PanelToRefresh?.Refresh();
}
