using Engine.UI;
using static Enumerations;

/// <summary>
/// The highlight a tutorial puts on a button: frame and glow (or a circle), up to four fixed arrows, a description
/// bubble on one side, or a description at a chosen place with an arrow running between two points.
/// </summary>
public class HighlighControl : Behaviour
{
    const float ArrowRunRate = 1.5f;
    const float SwipeSpeed = 150f;
    const float SwipeFadeStart = -150f;

    public Text? DescriptionText;
    public RectTransform? Description;
    public Image? ArrowRight;
    public Image? ArrowTop;
    public Image? ArrowBottom;
    public Image? ArrowLeft;
    public Image? CustomAnimation;
    public RectTransform? CustomArrowTrans;
    public RectTransform? StartPos;
    public RectTransform? EndPos;
    public Image? Circle;
    public Image? Frame;
    public Image? Glow;
    public GameObject? AdditionalSwipeArrows;
    public RectTransform? LeftAditionalArrow;
    public Image? LeftAditionalArrowImage;

    Vector2 _startPos;
    Color _color;
    readonly Vector3[] _bubbleCorners = new Vector3[4];
    readonly Vector3[] _screenCorners = new Vector3[4];

    static readonly Dictionary<HighLightDescription, (Vector2 Anchor, Vector2 Position)> Sides = new()
    {
        [HighLightDescription.top] = (new Vector2(0.5f, 1f), new Vector2(0f, 70f)),
        [HighLightDescription.right] = (new Vector2(1f, 0.5f), new Vector2(180f, 0f)),
        [HighLightDescription.bottom] = (new Vector2(0.5f, 0f), new Vector2(0f, -70f)),
        [HighLightDescription.left] = (new Vector2(0f, 0.5f), new Vector2(-190f, 0f)),
    };

    // Just outside each edge, pointing in; placed at run time, as a copied template keeps its layout's first size.
    static readonly (Vector2 Anchor, Vector2 Position)[] ArrowPlaces =
    [
        (new Vector2(1f, 0.5f), new Vector2(24f, 0f)),
        (new Vector2(0.5f, 1f), new Vector2(0f, 24f)),
        (new Vector2(0.5f, 0f), new Vector2(0f, -24f)),
        (new Vector2(0f, 0.5f), new Vector2(-24f, 0f)),
    ];

    protected override void Start()
    {
        if (LeftAditionalArrow.Exists())
            _startPos = LeftAditionalArrow.anchoredPosition;
    }

    public void SetHighligh(bool ArrowRightArg, bool ArrowTopArg, bool ArrowBottomArg, bool ArrowLeftArg, HighLightDescription highlightDescPosition, string text, bool enableCircle)
    {
        SortOverItsCanvas();
        SetArrows(ArrowRightArg, ArrowTopArg, ArrowBottomArg, ArrowLeftArg);
        SetCustomArrowActive(false);
        SetLook(enableCircle);
        if (!Description.Exists())
            return;
        if (!Sides.TryGetValue(highlightDescPosition, out var side))
        {
            Description.gameObject.SetActive(false);
            return;
        }
        Description.gameObject.SetActive(true);
        Description.anchorMin = side.Anchor;
        Description.anchorMax = side.Anchor;
        Description.anchoredPosition = side.Position;
        SetText(text);
    }

    public void SetHighlighOnCustomPosition(Vector2 CustomPos, string text, Vector2 start, Vector2 end, bool enableCircle)
    {
        SortOverItsCanvas();
        if (Description.Exists())
        {
            Description.gameObject.SetActive(true);
            Description.anchoredPosition = CustomPos;
        }
        SetText(text);
        SetArrows(false, false, false, false);
        if (StartPos.Exists())
            StartPos.anchoredPosition = start;
        if (EndPos.Exists())
            EndPos.anchoredPosition = end;
        if (CustomArrowTrans.Exists())
            CustomArrowTrans.transform.right = PointingDirection(start, end);
        SetCustomArrowActive(true);
        SetLook(enableCircle);
    }

    // Over everything of the canvas its button is on (a neighbour laid out later would cover the bubble), and under the
    // canvases above that one, such as a popup opened over the button.
    void SortOverItsCanvas()
    {
        if (GetComponent<Canvas>() is { } own && own.parentCanvas?.rootCanvas is { } under)
            own.sortingOrder = under.sortingOrder + 1;
    }

    /// <summary>The custom arrow's right axis: from the end back toward the start, zero when the two meet.</summary>
    public static Vector3 PointingDirection(Vector2 start, Vector2 end)
    {
        var along = end - start;
        return along.Length() < 0.00001f ? Vector3.Zero : -new Vector3(Vector2.Normalize(along), 0f);
    }

    public void TurnOnAdditionalArrows()
    {
        if (AdditionalSwipeArrows.Exists())
            AdditionalSwipeArrows.SetActive(true);
        SetCustomArrowActive(false);
    }

    public void TurnOffFrame()
    {
        SetEnabled(Frame, false);
        SetEnabled(Glow, false);
    }

    protected override void Update()
    {
        if (CustomAnimation.Exists() && CustomAnimation.gameObject.activeInHierarchy && StartPos.Exists() && EndPos.Exists() && CustomArrowTrans.Exists())
            CustomArrowTrans.position = Vector3.Lerp(StartPos.position, EndPos.position, MathUtil.PingPong(ArrowRunRate * Time.time, 1f));
        if (LeftAditionalArrow.Exists() && LeftAditionalArrow.gameObject.activeInHierarchy)
            Swipe(LeftAditionalArrow);
        KeepDescriptionOnScreen();
    }

    // A bubble beside a button near the screen's edge would run off it: it moves in just far enough to be read whole.
    void KeepDescriptionOnScreen()
    {
        if (!Description.Exists() || !Description.gameObject.activeInHierarchy || Description.parent is not { } holder
            || GetComponentInParent<Canvas>()?.rootCanvas.GetComponent<RectTransform>() is not { } screen)
            return;
        Description.GetWorldCorners(_bubbleCorners);
        screen.GetWorldCorners(_screenCorners);
        var inward = new Vector3(
            Inward(_bubbleCorners[0].X, _bubbleCorners[2].X, _screenCorners[0].X, _screenCorners[2].X),
            Inward(_bubbleCorners[0].Y, _bubbleCorners[2].Y, _screenCorners[0].Y, _screenCorners[2].Y), 0f);
        if (inward == Vector3.Zero)
            return;
        var local = holder.InverseTransformVector(inward);
        Description.anchoredPosition += new Vector2(local.X, local.Y);
    }

    // How far a span must move to lie within the bounds; one wider than the bounds keeps its start inside.
    static float Inward(float min, float max, float lowest, float highest) =>
        min < lowest ? lowest - min : max > highest ? MathF.Max(highest - max, lowest - min) : 0f;

    void Swipe(RectTransform arrow)
    {
        arrow.anchoredPosition -= new Vector2(SwipeSpeed * Time.deltaTime, 0f);
        if (CustomArrowTrans.Exists())
            CustomArrowTrans.localScale = Vector3.One;
        if (arrow.anchoredPosition.X >= SwipeFadeStart || !LeftAditionalArrowImage.Exists())
            return;
        _color = LeftAditionalArrowImage.color;
        _color.a = MathUtil.Lerp(_color.a, -0.02f, Math.Min(1f, 5f * Time.deltaTime));
        if (_color.a < 0f)
        {
            _color.a = 1f;
            arrow.anchoredPosition = _startPos;
        }
        LeftAditionalArrowImage.color = _color;
    }

    void SetText(string text)
    {
        if (!DescriptionText.Exists())
            return;
        DescriptionText.isRightToLeftText = LocalizationController.Language == LanguageCodes.SA;
        DescriptionText.text = text;
    }

    void SetArrows(bool right, bool top, bool bottom, bool left)
    {
        Image?[] arrows = [ArrowRight, ArrowTop, ArrowBottom, ArrowLeft];
        bool[] shown = [right, top, bottom, left];
        for (var i = 0; i < arrows.Length; i++)
        {
            SetEnabled(arrows[i], shown[i]);
            if (shown[i] && arrows[i].Exists() && arrows[i]!.transform.parent is { } parent && parent.GetComponent<RectTransform>() is { } holder)
            {
                holder.anchorMin = ArrowPlaces[i].Anchor;
                holder.anchorMax = ArrowPlaces[i].Anchor;
                holder.anchoredPosition = ArrowPlaces[i].Position;
            }
        }
    }

    void SetLook(bool circle)
    {
        SetEnabled(Circle, circle);
        SetEnabled(Frame, !circle);
        SetEnabled(Glow, !circle);
    }

    void SetCustomArrowActive(bool active)
    {
        if (CustomAnimation.Exists())
            CustomAnimation.gameObject.SetActive(active);
    }

    static void SetEnabled(Image? image, bool on)
    {
        if (image.Exists())
            image.enabled = on;
    }
}
