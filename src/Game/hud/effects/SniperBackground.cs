using Engine.UI;

/// <summary>
/// The black borders around the scope view: they fill the room the scope image leaves on its sides, or above and
/// below it, and the sniper zoom shows them while the scope is up.
/// </summary>
public class SniperBackground : Behaviour
{
    const float LayoutDelay = 0.1f;

    public RawImage? BackgroundTop;
    public RawImage? BackgroundBottom;
    public RawImage? BackgroundLeft;
    public RawImage? BackgroundRight;
    public GameObject? Aim;

    // The scope's area is laid out only after the first frames.
    protected override void Awake() => Invoke(nameof(SetBackground), LayoutDelay);

    public void SetBackground()
    {
        var scope = Aim.Exists() ? Aim.GetComponent<RectTransform>() : null;
        if (!scope.Exists() || scope.parentRect is not { } area)
            return;
        var room = area.rect.size - scope.rect.size;
        if (scope.sizeDelta.X < 0f)
            ShowPair(BackgroundLeft, BackgroundRight, BackgroundTop, BackgroundBottom, new Vector2(room.X / 2f, 0f));
        if (scope.sizeDelta.Y < 0f)
            ShowPair(BackgroundTop, BackgroundBottom, BackgroundLeft, BackgroundRight, new Vector2(0f, room.Y / 2f));
    }

    static void ShowPair(RawImage? first, RawImage? second, RawImage? hiddenA, RawImage? hiddenB, Vector2 thickness)
    {
        foreach (var border in (ReadOnlySpan<RawImage?>)[first, second])
            if (border.Exists())
            {
                border.gameObject.SetActive(true);
                var rect = border.rectTransform;
                rect.sizeDelta = new Vector2(thickness.X > 0f ? thickness.X : rect.sizeDelta.X, thickness.Y > 0f ? thickness.Y : rect.sizeDelta.Y);
                // Each border sits against its own edge of the area.
                rect.anchoredPosition = Vector2.Zero;
            }
        foreach (var border in (ReadOnlySpan<RawImage?>)[hiddenA, hiddenB])
            if (border.Exists())
                border.gameObject.SetActive(false);
    }

    public void ShowBackground(bool show)
    {
        foreach (var border in (ReadOnlySpan<RawImage?>)[BackgroundTop, BackgroundBottom, BackgroundLeft, BackgroundRight])
        {
            if (border.Exists())
                border.enabled = show;
        }
    }
}
