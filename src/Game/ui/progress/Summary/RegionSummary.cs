using Engine.UI;
using static Enumerations;

/// <summary>What the rank-up and rank screens list of a region: its cards, its scene tiles and its crate tier.</summary>
public static class RegionSummary
{
    // Second variants of scenes already listed; their tiles would repeat a mission.
    static readonly HashSet<string> SkippedScenes =
    [
        "Scene_Bank_Standard_02", "Scene_Tunnel_Inside_01", "Scene_Warehouse_02", "Scene_Casino_02", "Scene_ParkingGarage_02",
        "Scene_Jewlerystore_Modern_02",
    ];

    static readonly string[] Rarities = ["Common", "Rare", "Epic", "Legendary"];

    /// <summary>Highest rarity first, then by name.</summary>
    public static List<TierUIItems> OrderedItems(RegionUnlockUIModel model) =>
        [.. model.Item.OrderByDescending(i => i.Rarity).ThenBy(i => i.Name, StringComparer.Ordinal)];

    public static IEnumerable<string> MissionScenes(RegionUnlockUIModel model) =>
        model.Regions.SelectMany(r => r.UnlockedScenes ?? []).Select(s => s.SceneName ?? string.Empty)
            .Where(s => !SkippedScenes.Contains(s));

    public static IEnumerable<string> MultiplayerScenes(RegionUnlockUIModel model) =>
        model.Regions.SelectMany(r => r.UnlockedMPScenes ?? []).Select(s => s.SceneName ?? string.Empty);

    /// <summary>A card per item under <paramref name="layout"/>; a region without items shows one "coming soon" card.</summary>
    public static List<SummaryButton> AddCards(LayoutControl layout, SummaryButton template, List<TierUIItems> items)
    {
        var cards = new List<SummaryButton>();
        foreach (var item in items)
            cards.Add(AddCard(layout, template, item.Name ?? string.Empty, item.Rarity, item.Type));
        if (items.Count == 0)
            cards.Add(AddCard(layout, template, LocalizationController.GetSingleText("COMMING SOON"), CardRarity.Legendary, ItemType.Primary));
        return cards;
    }

    public static LevelButton AddSceneTile(LayoutControl layout, LevelButton template, string scene, bool multiplayer)
    {
        var tile = Copy(template, layout);
        tile.SetLevelButton(scene);
        if (multiplayer)
            tile.TurnOnMpLabel();
        return tile;
    }

    /// <summary>Fills the i-th crate card with the i-th crate and fits the cards' row to the rows the crates fill;
    /// crates beyond the scene's cards are a content error, logged. Returns how many cards were filled.</summary>
    public static int FillCrateCards(IEnumerable<TierUICrate> crates, List<SummaryCrateButton> cards)
    {
        var list = crates.ToList();
        if (list.Count > cards.Count)
            Debug.LogError($"RegionSummary: {list.Count} crates to show but the scene has {cards.Count} crate cards; the rest are left out.");
        var filled = Math.Min(list.Count, cards.Count);
        for (var i = 0; i < filled; i++)
        {
            var counts = Rarities.Select(r => list[i].Cards.Where(c => c.CardType == r).Sum(c => c.NumberOfCards)).ToArray();
            cards[i].SetSummaryCrateButton(list[i].Type, list[i].SafehouseMinCash, counts.Sum(), counts[1], counts[2], counts[3]);
        }
        if (cards.Count > 0 && cards[0].transform.parent?.GetComponent<RectTransform>() is { } row)
        {
            var bottoms = cards.Take(filled).Select(c => c.GetComponent<RectTransform>()).OfType<RectTransform>().Select(BottomBelowTop);
            row.sizeDelta = row.sizeDelta with { Y = bottoms.DefaultIfEmpty(0f).Max() };
        }
        return filled;
    }

    // How far below its row's top a card hangs, drawn at its scale.
    static float BottomBelowTop(RectTransform card) => -card.anchoredPosition.Y + card.pivot.Y * card.sizeDelta.Y * card.localScale.Y;

    /// <summary>The content's height: its parts' heights, with room for the scenes only once the linear progression is done.</summary>
    public static void FitContent(RectTransform? content, IEnumerable<RectTransform> parts, bool progressionCompleted)
    {
        if (content == null)
            return;
        var height = parts.Where(p => p.Exists()).Sum(p => p.sizeDelta.Y) + (progressionCompleted ? 100f : -200f);
        content.sizeDelta = content.sizeDelta with { Y = height };
    }

    static SummaryButton AddCard(LayoutControl layout, SummaryButton template, string name, CardRarity rarity, ItemType type)
    {
        var card = Copy(template, layout);
        card.SetSummaryButton(name, 0, rarity, type, false);
        return card;
    }

    static T Copy<T>(T template, LayoutControl layout) where T : Component
    {
        var copy = GameObject.Instantiate(template.gameObject);
        copy.SetActive(true);
        layout.AddElement(copy.GetComponent<RectTransform>()!);
        return copy.GetComponent<T>()!;
    }
}
