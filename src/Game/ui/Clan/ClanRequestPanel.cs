using Engine.UI;

/// <summary>
/// The card request picker ("RequestCards"): the player's weapons that qualify for a clan request, primaries and
/// secondaries in sections of three columns; a tile's own tap posts the request.
/// </summary>
public class ClanRequestPanel : PopupBase
{
    const int Columns = 3;
    const float ColumnStep = 270f, ColumnOffset = -3f, RowStep = -174f, RowOffset = -145f, RowHeight = 174f, SectionPadding = 65f, SectionGap = 16f;

    public GameObject? WeaponButton;
    public RectTransform? ScrollRecttransform;
    public RectTransform? PrimaryCardsRecttransform;
    public RectTransform? SecondaryCardsRecttransform;
    public RectTransform? ArmorCardsRecttransform;

    List<Weaponbutton> primaryWeapons = [];
    List<Weaponbutton> secondaryWeapons = [];

    public IReadOnlyList<Weaponbutton> PrimaryTiles => primaryWeapons;

    public IReadOnlyList<Weaponbutton> SecondaryTiles => secondaryWeapons;

    public override void Init()
    {
        primaryWeapons = [];
        secondaryWeapons = [];
    }

    public override void OnCustomEnable()
    {
        var primary = Fill(PrimaryCardsRecttransform, Data.UI_UXGetAllWeapons(true), primaryWeapons);
        var secondary = Fill(SecondaryCardsRecttransform, Data.UI_UXGetAllWeapons(false), secondaryWeapons);
        Place(SecondaryCardsRecttransform, SectionGap - primary);
        var armour = SectionHeight(0);
        Size(ArmorCardsRecttransform, armour);
        Place(ArmorCardsRecttransform, SectionGap - primary - secondary + SectionGap);
        Size(ScrollRecttransform, primary + secondary + armour);
    }

    public override void OnCustomDisable()
    {
        foreach (var tile in primaryWeapons.Concat(secondaryWeapons))
            if (tile.Exists())
                Destroy(tile.gameObject);
        primaryWeapons = [];
        secondaryWeapons = [];
    }

    /// <summary>Where tile <paramref name="index"/> of a section sits, from the section's top left corner.</summary>
    public static Vector2 TilePosition(int index) => new(index % Columns * ColumnStep + ColumnOffset, index / Columns * RowStep + RowOffset);

    /// <summary>A section's height for <paramref name="tiles"/> tiles: its rows and a margin.</summary>
    public static float SectionHeight(int tiles) => (tiles / Columns + (tiles % Columns != 0 ? 1 : 0)) * RowHeight + SectionPadding;

    float Fill(RectTransform? section, List<WeaponModel> weapons, List<Weaponbutton> tiles)
    {
        foreach (var weapon in weapons.Where(w => Data.QualifiesForClanRequest(w.Found, w.Type, w.IsMaxLevel)))
        {
            if (!WeaponButton.Exists() || !section.Exists())
                break;
            var copy = Instantiate(WeaponButton, section);
            copy.SetActive(true);
            var tile = copy.GetComponent<Weaponbutton>()!;
            tile.SetButtonParameters(weapon.Name, weapon.Skin ?? string.Empty, weapon.Level, weapon.NumberOfCards, weapon.NumberOfCardsForNextLevel,
                false, false, weapon.Type, weapon.Primary, false, 0, false, weapon.TierUnlock, weapon.IsMaxLevel, false, 0);
            tile.IsForClanRequest = true;
            var rect = copy.GetComponent<RectTransform>()!;
            rect.anchorMin = rect.anchorMax = new Vector2(0f, 1f);
            rect.localScale = Vector3.One;
            rect.localPosition = Vector3.Zero;
            rect.anchoredPosition = TilePosition(tiles.Count);
            tiles.Add(tile);
        }
        var height = SectionHeight(tiles.Count);
        Size(section, height);
        return height;
    }

    static void Size(RectTransform? rect, float height)
    {
        if (rect.Exists())
            rect.sizeDelta = rect.sizeDelta with { Y = height };
    }

    static void Place(RectTransform? rect, float y)
    {
        if (rect.Exists())
            rect.anchoredPosition = rect.anchoredPosition with { Y = y };
    }
}
