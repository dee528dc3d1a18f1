/*
 * Tiles, dots and target positions sit in three lists that share an index, so AddItem and
 * ClearItems change them together. Dragging cancels the timer and drops the targets, then moves
 * the tiles directly through DragBy. Releasing, or a timer tick through MoveAutomatic, calls
 * SetEndPositions to give each tile a target, and Update eases the tiles there and refreshes the
 * dots. Wrap keeps the ring endless by carrying a tile from one end to the other.
 */
using Engine.UI;

/// <summary>
/// An endless carousel of full-width tiles: a drag turns exactly one page in the direction it last moved, a timer pages
/// to the left on its own while nobody drags, the dots show the tile nearest the centre, and a short tap raises
/// <see cref="OnClick"/>.
/// </summary>
public class SnapScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler
{
    const float TapSeconds = 1f;
    const float TapPixels = 10f;
    const float CentreMargin = 10f;
    const float GlideRate = 8f;

    public bool Clickable = true;
    public float Distance;
    public RectTransform? Parent;
    public RectTransform? NavigationParent;
    public Sprite? NavigationOff;
    public Sprite? NavigationOn;
    public float AutomaticMoveTimer;
    public UIEvent OnClick = new();

    readonly List<RectTransform> _scrollElements = [];
    readonly List<Image> _navigation = [];
    /// <summary>
    /// Null means the tile is at rest and Update leaves it alone.
    /// </summary>
    readonly List<float?> _endPos = [];
    /// <summary>
    /// Only the sign is used: positive turns to the tile on the left, otherwise to the one on the
    /// right.
    /// </summary>
    float _lastXDelta;
    float timeOfTap;
    Vector2 positionOfTap;

    protected override void Start() => StartAutomaticPaging();

    public int GetNumberOfFeturedItems() => _scrollElements.Count;

    public void AddItem(RectTransform item)
    {
        _scrollElements.Add(item);
        _endPos.Add(null);
        var size = Parent.Exists() ? Parent.rect.size : Vector2.Zero;
        item.SetParent(Parent, false);
        item.sizeDelta = size;
        // The item is already in the list, so the first lands at 0, the second at Distance, and so
        // on.
        item.anchoredPosition = new Vector2(Distance * (_scrollElements.Count - 1), 0f);
        item.localScale = Vector3.One;

        var dot = new GameObject("nav" + (_scrollElements.Count - 1), typeof(RectTransform));
        var dotRect = dot.GetComponent<RectTransform>()!;
        dotRect.SetParent(NavigationParent, false);
        if (NavigationOff.Exists())
            dotRect.sizeDelta = NavigationOff.rect.size;
        var image = dot.AddComponent<Image>();
        image.sprite = _navigation.Count == 0 ? NavigationOn : NavigationOff;
        _navigation.Add(image);
    }

    public void ClearItems()
    {
        foreach (var tile in _scrollElements)
            if (tile.Exists())
                DestroyImmediate(tile.gameObject);
        foreach (var dot in _navigation)
            if (dot.Exists())
                DestroyImmediate(dot.gameObject);
        _scrollElements.Clear();
        _navigation.Clear();
        _endPos.Clear();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // Without this, Update would keep easing tiles to their old targets against the finger.
        ClearTargets();
        CancelInvoke(nameof(MoveAutomatic));
    }

    public void OnDrag(PointerEventData eventData) => DragBy(eventData.delta.X);

    public void OnEndDrag(PointerEventData eventData)
    {
        SetEndPositions();
        // Starting the timer anew gives the player a full interval before the next automatic turn.
        StartAutomaticPaging();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        timeOfTap = Time.realtimeSinceStartup;
        positionOfTap = eventData.position;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        // A tap must be both short and nearly still, so an ordinary page swipe raises no click.
        // Real time keeps the limit independent of the time scale.
        if (Clickable && Time.realtimeSinceStartup - timeOfTap < TapSeconds && Vector2.Distance(positionOfTap, eventData.position) < TapPixels)
            OnClick.Invoke();
    }

    /// <summary>One drag step: every tile moves by <paramref name="deltaX"/>, then at most one wraps round the ring.</summary>
    public void DragBy(float deltaX)
    {
        foreach (var tile in _scrollElements)
            tile.anchoredPosition += new Vector2(deltaX, 0f);
        // A drag step without horizontal movement keeps the earlier direction, so pausing before
        // release still turns the page.
        if (deltaX != 0f)
            _lastXDelta = deltaX;
        Wrap(deltaX);
    }

    public void MoveAutomatic()
    {
        _lastXDelta = -1f;
        // Wrapping comes first so that a tile stands ready on the right. With Distance 100 and
        // tiles at -200, -100 and 0, the first moves to 100; without that, SetEndPositions would
        // find no tile to bring in.
        Wrap(-1f);
        SetEndPositions();
    }

    /// <summary>The tile's target x while it glides, or null when it rests.</summary>
    public float? TargetOf(int index) => _endPos[index];

    /// <summary>The page the dots show.</summary>
    public int CurrentPage
    {
        get
        {
            // The centre tile lies less than half a Distance from 0; when none does, or the list
            // is empty, page 0 is reported.
            for (var i = 0; i < _scrollElements.Count; i++)
                if (_scrollElements[i].Exists() && MathF.Abs(_scrollElements[i].anchoredPosition.X) < Distance / 2f)
                    return i;
            return 0;
        }
    }

    protected override void Update()
    {
        var factor = Math.Clamp(Time.deltaTime * GlideRate, 0f, 1f);
        for (var i = 0; i < _scrollElements.Count; i++)
        {
            if (_endPos[i] is not { } target || !_scrollElements[i].Exists())
                continue;
            var position = _scrollElements[i].anchoredPosition;
            position.X += (target - position.X) * factor;
            _scrollElements[i].anchoredPosition = position;
            // Easing only nears its target, so within one unit the glide is called finished.
            if (MathF.Abs(target - position.X) < 1f)
                _endPos[i] = null;
        }
        ShowPage();
    }

    void ShowPage()
    {
        var page = CurrentPage;
        for (var i = 0; i < _navigation.Count; i++)
            if (_navigation[i].Exists())
                _navigation[i].sprite = i == page ? NavigationOn : NavigationOff;
    }

    void StartAutomaticPaging()
    {
        if (AutomaticMoveTimer > 0f)
            InvokeRepeating(nameof(MoveAutomatic), AutomaticMoveTimer, AutomaticMoveTimer);
    }

    void ClearTargets()
    {
        for (var i = 0; i < _endPos.Count; i++)
            _endPos[i] = null;
    }

    /// <summary>
    /// Moves at most one tile per call, and only once it is more than a whole Distance past the
    /// centre. At Distance 100, tiles at -110, -10 and 90 become 190, -10 and 90. Rightward travel
    /// needs 10 units more before a tile wraps.
    /// </summary>
    void Wrap(float direction)
    {
        if (_scrollElements.Count == 0)
            return;
        if (direction < 0f)
        {
            var moving = _scrollElements.FirstOrDefault(t => t.anchoredPosition.X < -Distance);
            var rightmost = _scrollElements.MaxBy(t => t.anchoredPosition.X)!;
            if (moving is not null)
                moving.anchoredPosition = new Vector2(rightmost.anchoredPosition.X + Distance, rightmost.anchoredPosition.Y);
        }
        else
        {
            var moving = _scrollElements.FirstOrDefault(t => t.anchoredPosition.X > Distance + CentreMargin);
            var leftmost = _scrollElements.MinBy(t => t.anchoredPosition.X)!;
            if (moving is not null)
                moving.anchoredPosition = new Vector2(leftmost.anchoredPosition.X - Distance, leftmost.anchoredPosition.Y);
        }
    }

    void SetEndPositions()
    {
        // The nearest tile on the incoming side sets one shift for the whole row, which keeps the
        // spacing. Tiles at -60, 40 and 140 go to -100, 0 and 100 after a left drag, or to 0, 100
        // and 200 after a right one. The margin leaves out a tile already at the centre, so the
        // turn goes on to its neighbour.
        var xs = _scrollElements.Select(t => t.anchoredPosition.X).ToList();
        var candidates = _lastXDelta > 0f ? xs.Where(x => x <= -CentreMargin).ToList() : xs.Where(x => x >= CentreMargin).ToList();
        // With no candidate the shift is 0 and each tile's target is its present place.
        var shift = candidates.Count == 0 ? 0f : _lastXDelta > 0f ? candidates.Max() : candidates.Min();
        for (var i = 0; i < xs.Count; i++)
            _endPos[i] = xs[i] - shift;
    }
}
