/// <summary>The badge picker ("SelectBadge"): 35 tiles, five to a row, made at each opening.</summary>
public class ClanBadgePanel : PopupBase
{
    public const int BadgeCount = 35, PerRow = 5;
    public const float Spacing = 148f;

    public GameObject? BadgeTemplate;
    public Transform? TilesParent;

    readonly List<BadgeButton> badgeButtons = [];

    public IReadOnlyList<BadgeButton> Tiles => badgeButtons;

    public override void OnCustomEnable()
    {
        DestroyTiles();
        if (!BadgeTemplate.Exists() || !TilesParent.Exists())
            return;
        for (var i = 0; i < BadgeCount; i++)
        {
            var tile = Instantiate(BadgeTemplate, TilesParent);
            tile.SetActive(true);
            var rect = tile.GetComponent<Engine.UI.RectTransform>()!;
            rect.localScale = Vector3.One;
            rect.localPosition = Vector3.Zero;
            rect.anchoredPosition = new Vector2(Spacing * (i % PerRow) - 294f, -Spacing * (i / PerRow) - 74f);
            var button = tile.GetComponent<BadgeButton>()!;
            button.SetBadgeIndex(i);
            badgeButtons.Add(button);
        }
    }

    public override void OnCustomDisable() => DestroyTiles();

    void DestroyTiles()
    {
        foreach (var tile in badgeButtons.Where(t => t.Exists()))
            Destroy(tile.gameObject);
        badgeButtons.Clear();
    }
}
