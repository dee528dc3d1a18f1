using System.Globalization;
using Engine.UI;
using static Enumerations;

/// <summary>
/// What the armour and mask screens share: the one selected item on its stand, whether the player owns it, the
/// sub-panel that says where an item not owned is found, and the customise mode's skin preview panels and undo.
/// </summary>
public abstract class GearPanel : Behaviour
{
    protected const float TileStep = 266f;
    const float TileStart = 12f;
    const float SelectorStart = 8f;
    const float HiddenTileY = -300f;

    public Text? RequiredRegion;
    public Text? SkinRegion;
    public Text? Loadout;
    public Image? BackgroundName;
    public ShowHideWithMove? Costumize;
    public ShowHideWithMove? CustomizeScroll;
    public SubPanelControl? SubPanelControlWeapons;
    public List<ShopButton> ShopButtons = [];

    [NonSerialized] protected bool _haveItem;
    [NonSerialized] protected int _unlockRank;

    /// <summary>"Armor" or "Mask": the first word of every sub-panel name of the screen.</summary>
    protected abstract string Kind { get; }

    protected abstract ItemType ItemKind { get; }

    protected abstract string StandName { get; }

    protected abstract string SelectedName { get; }

    /// <summary>Whether a previewed skin's panel takes the statistics table's place rather than sitting over it.</summary>
    protected virtual bool SkinPanelReplacesStats => false;

    public bool GetHaveItem() => _haveItem;

    /// <summary>Owned items first, by rarity from legendary down, then <paramref name="ownedThenBy"/>, then name; then the rest by region.</summary>
    public static List<T> StripOrder<T>(IEnumerable<T> models, Func<T, bool> found, Func<T, CardRarity> rarity, Func<T, int> tier,
        Func<T, string> name, Func<T, int>? ownedThenBy = null)
    {
        var list = models.ToList();
        var owned = list.Where(found).OrderByDescending(rarity).ThenByDescending(m => ownedThenBy?.Invoke(m) ?? 0).ThenBy(name, StringComparer.Ordinal);
        return [.. owned, .. list.Where(m => !found(m)).OrderBy(tier).ThenBy(name, StringComparer.Ordinal)];
    }

    /// <summary>The crate offers price themselves from the wallet's catalogue, so only once the wallet has loaded it.</summary>
    protected void SetUpShopButtons()
    {
        if (!IAPManager.Instance.IsInitialized() || IAPManager.Instance.VirtualGoods.Count == 0)
            return;
        foreach (var button in ShopButtons.Where(b => b.Exists()))
            button.SetUpButtons();
    }

    public void SetSubPanel()
    {
        var panel = _haveItem ? Kind + "StatsTabele"
            : Data.Player.Region >= _unlockRank ? IAPManager.Instance.IsInitialized() ? Kind + "Crate" : Kind + "ShopNotAvailable"
            : Kind + "Rank";
        SubPanelControlWeapons?.TurnOnSubpanelAndHideOther(panel);
        TileLook.SetLocalised(RequiredRegion, TileLook.WithNumber(Kind + "_Level_Found", Data.PlayerLevelForRegion(_unlockRank)));
    }

    /// <summary>In customise mode an item not owned shows only that it must be found first.</summary>
    protected void ShowLockedIfNotOwned()
    {
        if (!_haveItem)
            SubPanelControlWeapons?.TurnOnSubpanelAndHideOther(Kind + "Locekd");
    }

    public void SetSubpanelCrateSmall()
    {
        if (!_haveItem)
            return;
        UI_WaterMarkControl.Instance?.ShowWatermark(UI_WaterMarkControl.PartialPosition, LocalizationController.GetSingleText("Menu_Attachment_Skin_Not_Found"));
        SkinPanels(crate: true, rank: false);
    }

    public void SetSubpanelRankSmall(int rank)
    {
        if (!_haveItem)
            return;
        var level = Data.PlayerLevelForRegion(rank);
        UI_WaterMarkControl.Instance?.ShowWatermark(UI_WaterMarkControl.PartialPosition, TileLook.WithNumber("Item_Level_Found", level));
        TileLook.SetLocalised(SkinRegion, TileLook.WithNumber("Skin_Level_Found", level));
        SkinPanels(crate: false, rank: true);
    }

    public void ResetSkinSubpanel()
    {
        if (!_haveItem)
            return;
        UI_WaterMarkControl.Instance?.HideWatermark();
        SubPanelControlWeapons?.TurnOffSubpanel(Kind + "CrateSkin");
        SubPanelControlWeapons?.TurnOffSubpanel(Kind + "RankSkin");
    }

    /// <summary>The stand shows the item's own skin again, dropping one only previewed.</summary>
    public void ResetSkin() => PutOnStand(StandName, SelectedName, Data.CurrentSkin(SelectedName, ItemKind));

    /// <summary>
    /// Dresses the stand's item in a skin. An "Original" skin is the model's own look, not a material, so the stand
    /// loads the model again to drop a skin put on before.
    /// </summary>
    public static void PutOnStand(string standName, string itemName, string skin)
    {
        if (ViewControl3d.Find(standName) is not { } stand)
            return;
        if (!skin.EndsWith("_Original", StringComparison.Ordinal))
            stand.SetMaskSkin(skin);
        else if (standName == ViewControl3d.MaskStand)
            stand.LoadMask(itemName);
        else
            stand.LoadArmor(itemName);
    }

    protected void WriteLoadout() =>
        WidgetFill.Set(Loadout, (Data.Player.LoadoutIndex + 1).ToString(CultureInfo.InvariantCulture));

    protected void TintTitle(CardRarity rarity, Text? rankLine)
    {
        var colour = ResourceManagerUI.Instance?.RarityColors.GetValueOrDefault(rarity, Color.white) ?? Color.white;
        TileLook.SetColor(rankLine, colour);
        TileLook.SetColor(BackgroundName, colour);
    }

    protected static void ScrollBack(RectTransform? scroll)
    {
        if (scroll.Exists())
            scroll.anchoredPosition = scroll.anchoredPosition with { X = 0f };
    }

    /// <summary>The strip grows with the catalogue: one tile more for every item the catalogue lists beyond the tiles made.</summary>
    protected static void EnsureTiles<T>(List<T> tiles, GameObject? template, RectTransform? scroll, int count, string prefix) where T : Component
    {
        if (!template.Exists() || !scroll.Exists())
            return;
        while (tiles.Count < count)
        {
            var index = tiles.Count;
            var copy = Instantiate(template, scroll);
            copy.name = prefix + index.ToString(CultureInfo.InvariantCulture);
            copy.SetActive(true);
            if (copy.GetComponent<RectTransform>() is { } rect)
                (rect.anchoredPosition, rect.localScale) = (new Vector2(TileStart + TileStep * index, 0f), Vector3.One);
            tiles.Add(copy.GetComponent<T>()!);
        }
    }

    /// <summary>Shows the first <paramref name="used"/> tiles in their row, parks the rest below it, and sizes the row.</summary>
    protected static void PlaceTiles<T>(List<T> tiles, RectTransform? scroll, int used) where T : Component
    {
        for (var i = 0; i < tiles.Count; i++)
        {
            if (tiles[i].GetComponent<RectTransform>() is { } rect)
                rect.anchoredPosition = rect.anchoredPosition with { Y = i < used ? 0f : HiddenTileY };
            TileLook.Show(tiles[i], i < used);
        }
        if (scroll.Exists())
            scroll.sizeDelta = scroll.sizeDelta with { X = TileStart + TileStep * used };
    }

    protected static void MoveSelector(RectTransform? selector, int place)
    {
        if (selector.Exists())
            selector.anchoredPosition = selector.anchoredPosition with { X = SelectorStart + TileStep * place };
    }

    void SkinPanels(bool crate, bool rank)
    {
        if (SubPanelControlWeapons is not { } panels)
            return;
        Switch(panels, Kind + "CrateSkin", crate);
        Switch(panels, Kind + "RankSkin", rank);
        if (SkinPanelReplacesStats)
            panels.TurnOffSubpanel(Kind + "StatsTabele");
    }

    static void Switch(SubPanelControl panels, string name, bool on)
    {
        if (on)
            panels.TurnOnSubpanel(name);
        else
            panels.TurnOffSubpanel(name);
    }
}
