using Assets.DataModels;

/// <summary>
/// Points a new player who holds enough cards of the starter armour (the start kit's armour) at the upgrade buttons;
/// the hint steps aside while the safehouse is shown and goes for good at level 2.
/// </summary>
public class TutorialExtension : Behaviour
{
    const int CardsForUpgrade = 3;

    public List<ButtonControl> ButtonsToHighlight = [];
    public ShowHidePaneleFade? SafeHouse;

    bool _isSafeHouseShown;
    bool _isSafeHouseShownPrev;
    bool _isHighlited;

    protected override void Start() => SetTranslation();

    public void SetTranslation()
    {
        if (Data.Player.Level > 1 || Data.TutorialMode())
            return;
        if (MetaData.Config?.StartItems?.Armor is not { } starter || !Data.Item_Armor.TryGetValue(starter, out var armour) || armour.NumberOfCards < CardsForUpgrade)
            return;
        var text = LocalizationController.GetSingleText("Upgrade_Equipment_Info");
        foreach (var button in ButtonsToHighlight.Where(b => b.Exists()))
            button.Highlight(text, -1f);
        _isHighlited = true;
    }

    protected override void Update()
    {
        if (!_isHighlited)
            return;
        _isSafeHouseShown = SafeHouse.Exists() && SafeHouse.IsActive;
        if (_isSafeHouseShown != _isSafeHouseShownPrev)
        {
            if (ButtonsToHighlight.FirstOrDefault() is { } first && first.Exists())
            {
                if (_isSafeHouseShown)
                    first.HideNoDestroy();
                else
                    first.Show();
            }
            _isSafeHouseShownPrev = _isSafeHouseShown;
        }
        if (Data.Player.Level < 2)
            return;
        foreach (var button in ButtonsToHighlight.Where(b => b.Exists()))
            button.Hide();
        _isHighlited = false;
    }
}
