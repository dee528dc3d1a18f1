/*
 * Builds a scrolling grid of the weapons and armours that the player may request from the clan.
 * OnCustomEnable fills the three sections in turn through the shared Fill method, which filters
 * nothing itself but creates, places and records a tile for each item it is given and returns the
 * section's height. Those heights then place the following sections and size the scroll area, so
 * the order of the steps matters. The tile lists must be empty when filling starts, because their
 * count gives the next grid place; Init and OnCustomDisable see to that.
 */
using Engine.UI;

/// <summary>
/// The card request picker ("RequestCards"): the player's items that qualify for a clan request, primary weapons,
/// secondary weapons and armours in sections of three columns; a tile's own tap posts the request.
/// </summary>
public class ClanRequestPanel : PopupBase
{
    const int Columns = 3;
    /// <summary>
    /// Steps and offsets for rows are negative because positions run down from the top edge, while
    /// RowHeight is the same distance as a positive size.
    /// </summary>
    const float ColumnStep = 270f, ColumnOffset = -3f, RowStep = -174f, RowOffset = -145f, RowHeight = 174f, SectionPadding = 65f, SectionGap = 16f;

    public GameObject? WeaponButton;
    public GameObject? ArmorButton;
    public RectTransform? ScrollRecttransform;
    public RectTransform? PrimaryCardsRecttransform;
    public RectTransform? SecondaryCardsRecttransform;
    public RectTransform? ArmorCardsRecttransform;

    List<Weaponbutton> primaryWeapons = [];
    List<Weaponbutton> secondaryWeapons = [];
    List<ArmorButton> armors = [];

    public IReadOnlyList<Weaponbutton> PrimaryTiles => primaryWeapons;

    public IReadOnlyList<Weaponbutton> SecondaryTiles => secondaryWeapons;

    public IReadOnlyList<ArmorButton> ArmorTiles => armors;

    public override void Init()
    {
        primaryWeapons = [];
        secondaryWeapons = [];
        armors = [];
    }

    public override void OnCustomEnable()
    {
        var primary = FillWeapons(PrimaryCardsRecttransform, Data.UI_UXGetAllWeapons(true), primaryWeapons);
        var secondary = FillWeapons(SecondaryCardsRecttransform, Data.UI_UXGetAllWeapons(false), secondaryWeapons);
        // Each section starts below the ones before it. Four primary tiles give a height of 413,
        // so the secondary section goes to 16 - 413 = -397; with two secondary tiles (239) the
        // armours go to 16 - 413 - 239 + 16 = -620.
        Place(SecondaryCardsRecttransform, SectionGap - primary);
        var armour = FillArmours();
        Place(ArmorCardsRecttransform, SectionGap - primary - secondary + SectionGap);
        Size(ScrollRecttransform, primary + secondary + armour);
    }

    public override void OnCustomDisable()
    {
        // Weapon and armour tiles have different types, so they are joined as Behaviour to be
        // destroyed in one loop. Tiles that no longer exist are skipped.
        foreach (var tile in primaryWeapons.Concat(secondaryWeapons).Cast<Behaviour>().Concat(armors))
            if (tile.Exists())
                Destroy(tile.gameObject);
        primaryWeapons = [];
        secondaryWeapons = [];
        armors = [];
    }

    /// <summary>Where tile <paramref name="index"/> of a section sits, from the section's top left corner.</summary>
    public static Vector2 TilePosition(int index) => new(index % Columns * ColumnStep + ColumnOffset, index / Columns * RowStep + RowOffset);

    /// <summary>A section's height for <paramref name="tiles"/> tiles: its rows and a margin.</summary>
    public static float SectionHeight(int tiles) => (tiles / Columns + (tiles % Columns != 0 ? 1 : 0)) * RowHeight + SectionPadding;

    /// <summary>
    /// The lists passed in are already split into primary and secondary; here only the items that
    /// qualify for a request are kept.
    /// </summary>
    float FillWeapons(RectTransform? section, List<WeaponModel> weapons, List<Weaponbutton> tiles) =>
        Fill(section, WeaponButton, weapons.Where(w => Data.QualifiesForClanRequest(w.Found, w.Type, w.IsMaxLevel)), tiles, (tile, weapon) =>
        {
            tile.SetButtonParameters(weapon.Name, weapon.Skin ?? string.Empty, weapon.Level, weapon.NumberOfCards, weapon.NumberOfCardsForNextLevel,
                false, false, weapon.Type, weapon.Primary, false, 0, false, weapon.TierUnlock, weapon.IsMaxLevel, false, 0);
            tile.IsForClanRequest = true;
        });

    float FillArmours() =>
        Fill(ArmorCardsRecttransform, ArmorButton, Data.UI_UXGetAllArmors().Where(a => Data.QualifiesForClanRequest(a.Found, a.Type, a.IsMaxLevel)), armors, (tile, armour) =>
        {
            tile.SetButtonParameters(armour.Name, false, false, armour.Type, false, armour.NumberOfCards, armour.NumberOfCardsForNextLevel, armour.Level,
                false, armour.TierUnlock, armour.IsMaxLevel, false, 0);
            tile.IsForClanRequest = true;
        });

    /// <summary>Lays a tile per item into a section by the grid and sizes the section; returns its height.</summary>
    static float Fill<TModel, TTile>(RectTransform? section, GameObject? template, IEnumerable<TModel> items, List<TTile> tiles, Action<TTile, TModel> show)
        where TTile : Behaviour
    {
        foreach (var item in items)
        {
            // Without a template or a section no tile is made, and the section counts as empty.
            if (!template.Exists() || !section.Exists())
                break;
            var copy = Instantiate(template, section);
            copy.SetActive(true);
            var tile = copy.GetComponent<TTile>()!;
            show(tile, item);
            var rect = copy.GetComponent<RectTransform>()!;
            // Both anchors go to the top left corner, which is where TilePosition measures from.
            rect.anchorMin = rect.anchorMax = new Vector2(0f, 1f);
            rect.localScale = Vector3.One;
            rect.localPosition = Vector3.Zero;
            // The count is read before the tile is added, so it is this tile's index. Index 4
            // falls in column 1 of row 1: x = 270 - 3 = 267, y = -174 - 145 = -319.
            rect.anchoredPosition = TilePosition(tiles.Count);
            tiles.Add(tile);
        }
        // Four tiles need two rows: 2 * 174 + 65 = 413. An empty section still takes its padding
        // of 65.
        var height = SectionHeight(tiles.Count);
        Size(section, height);
        return height;
    }

    static void Size(RectTransform? rect, float height)
    {
        // Only the height changes; the width set on the object is kept.
        if (rect.Exists())
            rect.sizeDelta = rect.sizeDelta with { Y = height };
    }

    static void Place(RectTransform? rect, float y)
    {
        if (rect.Exists())
            rect.anchoredPosition = rect.anchoredPosition with { Y = y };
    }
}
