using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A text label: wraps or overflows in its rectangle, aligns by <see cref="alignment"/>, understands rich-text tags when
/// <see cref="supportRichText"/> is on, and with best fit takes the largest size between the limits that fits.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    string textValue = string.Empty;
    Font? fontValue;
    int fontSizeValue = 14;
    FontStyle fontStyleValue;
    bool strikethroughValue;
    float lineSpacingValue = 1f;
    TextAnchor alignmentValue = TextAnchor.UpperLeft;
    bool supportRichTextValue = true;
    HorizontalWrapMode horizontalOverflowValue;
    VerticalWrapMode verticalOverflowValue;
    bool resizeTextForBestFitValue;
    int resizeTextMinSizeValue = 10;
    int resizeTextMaxSizeValue = 40;
    int reservedCharacters;

    [NonSerialized] readonly TextLayout layout = new();
    [NonSerialized] bool parsed;

    public string text
    {
        get => textValue;
        set => SetText(ref textValue, value ?? string.Empty);
    }

    /// <summary>The family used; <see cref="Font.Default"/> when none is set.</summary>
    public Font font
    {
        get => fontValue ?? Font.Default;
        set => SetText(ref fontValue, value);
    }

    public int fontSize
    {
        get => fontSizeValue;
        set => SetText(ref fontSizeValue, Math.Max(1, value));
    }

    public FontStyle fontStyle
    {
        get => fontStyleValue;
        set => SetText(ref fontStyleValue, value);
    }

    /// <summary>Draws a line through the middle of every line of text, in the colour of its first character.</summary>
    public bool strikethrough
    {
        get => strikethroughValue;
        set => SetText(ref strikethroughValue, value);
    }

    public float lineSpacing
    {
        get => lineSpacingValue;
        set => SetText(ref lineSpacingValue, value);
    }

    public TextAnchor alignment
    {
        get => alignmentValue;
        set => SetText(ref alignmentValue, value);
    }

    public bool supportRichText
    {
        get => supportRichTextValue;
        set => SetText(ref supportRichTextValue, value);
    }

    public HorizontalWrapMode horizontalOverflow
    {
        get => horizontalOverflowValue;
        set => SetText(ref horizontalOverflowValue, value);
    }

    public VerticalWrapMode verticalOverflow
    {
        get => verticalOverflowValue;
        set => SetText(ref verticalOverflowValue, value);
    }

    public bool resizeTextForBestFit
    {
        get => resizeTextForBestFitValue;
        set => SetText(ref resizeTextForBestFitValue, value);
    }

    public int resizeTextMinSize
    {
        get => resizeTextMinSizeValue;
        set => SetText(ref resizeTextMinSizeValue, value);
    }

    public int resizeTextMaxSize
    {
        get => resizeTextMaxSizeValue;
        set => SetText(ref resizeTextMaxSizeValue, value);
    }

    /// <summary>The size the last mesh was laid out at (the best-fit result when best fit is on).</summary>
    public int fontSizeUsed { get; private set; }

    /// <summary>The width of the widest line without wrapping, at <see cref="fontSize"/>.</summary>
    public float preferredWidth
    {
        get
        {
            Parse();
            layout.Layout(font, fontSizeValue, lineSpacingValue, float.PositiveInfinity);
            return layout.maxLineWidth;
        }
    }

    /// <summary>The height of all lines at <see cref="fontSize"/>, wrapped at the current width when wrapping.</summary>
    public float preferredHeight
    {
        get
        {
            Parse();
            layout.Layout(font, fontSizeValue, lineSpacingValue, WrapWidth(rectTransform.rect.width));
            return layout.totalHeight;
        }
    }

    public float minWidth => 0f;

    public float flexibleWidth => -1f;

    public float minHeight => 0f;

    public float flexibleHeight => -1f;

    public int layoutPriority => 0;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Where the caret goes before character <paramref name="index"/> of the shown text (x, baseline), in local space.</summary>
    internal Vector2 CaretPosition(int index)
    {
        UpdateMesh();
        var carets = layout.carets;
        return carets.Count == 0 ? Vector2.Zero : carets[Math.Clamp(index, 0, carets.Count - 1)];
    }

    protected override void OnPopulateMesh(UIMesh mesh)
    {
        // The colour is parsed into the characters, and a colour change only marks the mesh.
        parsed = false;
        Parse();
        var r = rectTransform.rect;
        var f = font;
        var size = fontSizeValue;
        var wrap = horizontalOverflowValue == HorizontalWrapMode.Wrap;
        if (resizeTextForBestFitValue)
            size = layout.FitSize(f, resizeTextMinSizeValue, resizeTextMaxSizeValue, lineSpacingValue, r.size, wrap);
        fontSizeUsed = size;
        layout.Layout(f, size, lineSpacingValue, WrapWidth(r.width));
        layout.Emit(f, size, r, alignmentValue, verticalOverflowValue == VerticalWrapMode.Truncate, strikethroughValue, mesh);
    }

    /// <summary>
    /// Makes room to show texts of up to <paramref name="characters"/> characters without allocating, for a text whose
    /// content is set in the middle of play. Copies made afterwards keep the room.
    /// </summary>
    public void ReserveCharacters(int characters)
    {
        reservedCharacters = Math.Max(reservedCharacters, characters);
        ReserveMesh();
    }

    int roomCharacters => Math.Max(textValue.Length, reservedCharacters);

    // A glyph for each character at most, and a strike quad for each line.
    private protected override (int vertices, int glyphs) MeshRoom() =>
        (strikethroughValue ? TextLayout.ReservedLines * UIMesh.QuadVertices : 0, roomCharacters);

    internal override void ReserveMesh()
    {
        base.ReserveMesh();
        layout.Reserve(roomCharacters);
    }

    protected override void OnEnable()
    {
        parsed = false;
        base.OnEnable();
    }

    float WrapWidth(float width) => horizontalOverflowValue == HorizontalWrapMode.Wrap ? width : float.PositiveInfinity;

    void Parse()
    {
        if (parsed)
            return;
        layout.SetText(textValue, supportRichTextValue, color, fontStyleValue);
        parsed = true;
    }

    void SetText<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        parsed = false;
        SetAllDirty();
    }
}
