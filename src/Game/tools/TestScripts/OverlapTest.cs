using Engine.UI;

/// <summary>Test-scene aid: its image turns white while the watched rectangle overlaps the visible screen, red otherwise.</summary>
public class OverlapTest : Behaviour
{
    const string VisibleRectangleName = "VisibleRectangleForDynamicLoading";
    static readonly Color Outside = new(1f, 0f, 0f, 1f);

    public RectTransform? RT;
    public Image? IM;
    [NonSerialized] Rect _screenRect = new(0f, 0f, 1334f, 750f);

    protected override void Awake()
    {
        if (GameObject.Find(VisibleRectangleName) is { } visible && visible.GetComponent<RectTransform>() is { } rect)
            _screenRect = rect.WorldRectNew();
    }

    protected override void Update()
    {
        if (!RT.Exists() || !IM.Exists())
            return;
        IM.color = Overlaps(RT.WorldRectNew(), _screenRect) ? Color.white : Outside;
    }

    // Touching edges do not count.
    static bool Overlaps(Rect a, Rect b) => a.xMin < b.xMax && a.xMax > b.xMin && a.yMin < b.yMax && a.yMax > b.yMin;
}
