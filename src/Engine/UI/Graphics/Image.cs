/*
 * Turns a sprite, or a plain colour, into the quads and triangles of a UI mesh, and reports the
 * sprite's size to layout. Property setters store a value and mark the mesh dirty; the inherited
 * UpdateMesh later clears the mesh and calls OnPopulateMesh, which picks the sliced, tiled, filled
 * or plain path from the type. The paths share the override-or-own sprite, the rectangle and
 * pixelsPerUnit, which converts sprite pixels to canvas units for borders, tiles and layout sizes
 * alike. MeshRoom estimates the vertices ahead of time, so its cases have to follow those of
 * OnPopulateMesh.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Draws a sprite (or plain colour without one): simple, nine-sliced, tiled, or filled by an amount.</summary>
public sealed class Image : Graphic, ILayoutElement
{
    const int MaxTiles = 10_000;

    Sprite? spriteValue;
    Sprite? overrideSpriteValue;
    ImageType typeValue;
    FillMethod fillMethodValue = FillMethod.Radial360;
    /// <summary>
    /// Kept as a plain int because the fill method decides which enum it belongs to. Zero means
    /// Left for Horizontal, BottomLeft for Radial90 and Bottom for the others.
    /// </summary>
    int fillOriginValue;
    float fillAmountValue = 1f;
    bool fillClockwiseValue = true;
    bool fillCenterValue = true;
    bool preserveAspectValue;
    float pixelsPerUnitMultiplierValue = 1f;

    public Sprite? sprite
    {
        get => spriteValue;
        set
        {
            if (spriteValue == value)
                return;
            spriteValue = value;
            // A new sprite can change the preferred and minimum sizes, so layout is marked along
            // with the mesh.
            SetAllDirty();
        }
    }

    /// <summary>Shown instead of <see cref="sprite"/> while set.</summary>
    public Sprite? overrideSprite
    {
        get => overrideSpriteValue ?? spriteValue;
        set
        {
            overrideSpriteValue = value;
            SetAllDirty();
        }
    }

    public ImageType type
    {
        get => typeValue;
        set => Set(ref typeValue, value);
    }

    public FillMethod fillMethod
    {
        get => fillMethodValue;
        set => Set(ref fillMethodValue, value);
    }

    /// <summary>Where the fill starts: an <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/>, <see cref="Origin90"/>,
    /// <see cref="Origin180"/> or <see cref="Origin360"/> value for the fill method.</summary>
    public int fillOrigin
    {
        get => fillOriginValue;
        // The number survives a change of fillMethod and is then read differently: 1 is Right for
        // Horizontal, Top for Vertical, TopLeft for Radial90, Left for Radial180 and Right for
        // Radial360.
        set => Set(ref fillOriginValue, value);
    }

    public float fillAmount
    {
        get => fillAmountValue;
        // Clamping comes before the comparison in Set, so assigning 1.5 to an image already at 1
        // rebuilds nothing.
        set => Set(ref fillAmountValue, MathUtil.Clamp01(value));
    }

    public bool fillClockwise
    {
        get => fillClockwiseValue;
        set => Set(ref fillClockwiseValue, value);
    }

    public bool fillCenter
    {
        get => fillCenterValue;
        set => Set(ref fillCenterValue, value);
    }

    public bool preserveAspect
    {
        get => preserveAspectValue;
        set => Set(ref preserveAspectValue, value);
    }

    public float pixelsPerUnitMultiplier
    {
        get => pixelsPerUnitMultiplierValue;
        // The floor of 0.01 keeps this factor above zero, since borders, tiles and layout sizes
        // are divided by pixelsPerUnit.
        set => Set(ref pixelsPerUnitMultiplierValue, Math.Max(0.01f, value));
    }

    public override Texture? mainTexture => overrideSprite?.texture;

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float pixelsPerUnit
    {
        get
        {
            var s = overrideSprite;
            if (s is null)
                return 1f;
            var reference = canvas?.referencePixelsPerUnit ?? 100f;
            // A sprite of 200 pixels per unit on a canvas with reference 100 gives 2, so 64 sprite
            // pixels cover 32 canvas units. A multiplier of 2 halves that again to 16.
            return s.pixelsPerUnit / reference * pixelsPerUnitMultiplierValue;
        }
    }

    public bool hasBorder => overrideSprite is { } s && s.border != Vector4.Zero;

    /// <summary>
    /// The left and right borders together are the least width at which sliced corners keep their
    /// size; other types can shrink to nothing.
    /// </summary>
    public float minWidth => typeValue is ImageType.Sliced or ImageType.Tiled && overrideSprite is { } s ? (s.border.X + s.border.Z) / pixelsPerUnit : 0f;

    public float preferredWidth => overrideSprite is { } s ? s.rect.width / pixelsPerUnit : 0f;

    public float flexibleWidth => -1f;

    public float minHeight => typeValue is ImageType.Sliced or ImageType.Tiled && overrideSprite is { } s ? (s.border.Y + s.border.W) / pixelsPerUnit : 0f;

    public float preferredHeight => overrideSprite is { } s ? s.rect.height / pixelsPerUnit : 0f;

    public float flexibleHeight => -1f;

    public int layoutPriority => 0;

    /// <summary>
    /// Nothing is prepared here because the size properties compute their results from the sprite
    /// on each read.
    /// </summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Sizes the rectangle to the sprite's size in canvas units.</summary>
    public void SetNativeSize()
    {
        if (overrideSprite is null)
            return;
        var rt = rectTransform;
        // Bringing both anchors to one point makes sizeDelta the size itself; with anchors apart
        // it would be added to the distance between them.
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(preferredWidth, preferredHeight);
    }

    /// <summary>
    /// Shared by the setters that affect only how the mesh is filled: an equal value costs no
    /// rebuild, and layout is not marked.
    /// </summary>
    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetVerticesDirty();
    }

    protected override void OnPopulateMesh(UIMesh mesh)
    {
        var s = overrideSprite;
        var r = rectTransform.rect;
        Color32 c = color;
        // Without a sprite the coordinates span the whole 0 to 1 range, so the plain and filled
        // paths work unchanged.
        var outer = s?.outerUV ?? new Vector4(0, 0, 1, 1);
        switch (typeValue)
        {
            // A sliced image without borders, or a tiled one without a sprite, fails its guard and
            // falls to the default single quad.
            case ImageType.Sliced when hasBorder:
                AddSliced(mesh, r, s!, c, tileCentre: false);
                break;
            case ImageType.Tiled when s is not null:
                // With borders only the centre cell repeats; the edge cells are stretched as in a
                // sliced image.
                if (hasBorder)
                    AddSliced(mesh, r, s, c, tileCentre: true);
                else
                    AddTiles(mesh, r, s.rect.size / pixelsPerUnit, outer, c);
                break;
            case ImageType.Filled:
                AddFilled(mesh, Fitted(r, s), outer, c);
                break;
            default:
                var area = Fitted(r, s);
                mesh.AddQuad(area.min, area.max, new Vector2(outer.X, outer.Y), new Vector2(outer.Z, outer.W), c);
                break;
        }
    }

    // A tiled image's count depends on its rectangle, so it has none ahead; a radial fill is a fan of up to five triangles.
    private protected override (int vertices, int glyphs) MeshRoom() => (MeshVertices(), 0);

    /// <summary>
    /// Sliced needs at most nine quads. A radial sweep can pass four corners, which split it into
    /// five triangles of three vertices each. Tiled reserves nothing here.
    /// </summary>
    int MeshVertices() => typeValue switch
    {
        ImageType.Sliced when hasBorder => 9 * UIMesh.QuadVertices,
        ImageType.Tiled when overrideSprite is not null => 0,
        ImageType.Filled when fillMethodValue is not (FillMethod.Horizontal or FillMethod.Vertical) => 5 * 3,
        _ => UIMesh.QuadVertices,
    };

    // With preserveAspect, the largest rectangle of the sprite's proportions inside r, placed by the pivot.
    Rect Fitted(Rect r, Sprite? s)
    {
        // An empty rectangle is returned as it is, which also keeps its height out of the division
        // below.
        if (!preserveAspectValue || s is null || r.width <= 0 || r.height <= 0)
            return r;
        var spriteRatio = s.rect.width / s.rect.height;
        var pivot = rectTransform.pivot;
        // The sprite is wider in proportion than the rectangle, so width is the limit. A 200x100
        // sprite in a 100x100 rectangle becomes 100x50, and a pivot Y of 0.5 leaves 25 below it.
        if (spriteRatio > r.width / r.height)
        {
            var h = r.width / spriteRatio;
            return new Rect(r.x, r.y + (r.height - h) * pivot.Y, r.width, h);
        }
        var w = r.height * spriteRatio;
        return new Rect(r.x + (r.width - w) * pivot.X, r.y, w, r.height);
    }

    void AddSliced(UIMesh mesh, Rect r, Sprite s, Color32 c, bool tileCentre)
    {
        var border = s.border / pixelsPerUnit;
        // Borders wider than the rectangle shrink in proportion.
        var horizontal = border.X + border.Z;
        // Without this the inner cut lines would cross and the middle column would turn inside
        // out. Borders of 30 and 30 in a width of 40 become 20 and 20, leaving a middle column of
        // zero width. The texture coordinates stay, so the corners are squeezed rather than
        // cropped.
        if (horizontal > r.width && horizontal > 0)
        {
            border.X *= r.width / horizontal;
            border.Z *= r.width / horizontal;
        }
        var vertical = border.Y + border.W;
        if (vertical > r.height && vertical > 0)
        {
            border.Y *= r.height / vertical;
            border.W *= r.height / vertical;
        }
        var outer = s.outerUV;
        var inner = s.innerUV;
        // Four cut lines per axis bound three cells, and positions and texture coordinates share
        // the index: cell ix runs from xs[ix] to xs[ix + 1] and from us[ix] to us[ix + 1].
        Span<float> xs = [r.xMin, r.xMin + border.X, r.xMax - border.Z, r.xMax];
        Span<float> ys = [r.yMin, r.yMin + border.Y, r.yMax - border.W, r.yMax];
        Span<float> us = [outer.X, inner.X, inner.Z, outer.Z];
        Span<float> vs = [outer.Y, inner.Y, inner.W, outer.W];
        for (var ix = 0; ix < 3; ix++)
            for (var iy = 0; iy < 3; iy++)
            {
                var centre = ix == 1 && iy == 1;
                if (centre && !fillCenterValue)
                    continue;
                var min = new Vector2(xs[ix], ys[iy]);
                var max = new Vector2(xs[ix + 1], ys[iy + 1]);
                var uv = new Vector4(us[ix], vs[iy], us[ix + 1], vs[iy + 1]);
                // One tile is the sprite without its borders, in canvas units. If the borders use
                // up the sprite, the tile is not positive and AddTiles leaves the centre empty.
                if (centre && tileCentre)
                    AddTiles(mesh, new Rect(min, max - min), (s.rect.size - new Vector2(s.border.X + s.border.Z, s.border.Y + s.border.W)) / pixelsPerUnit, uv, c);
                else
                    mesh.AddQuad(min, max, new Vector2(uv.X, uv.Y), new Vector2(uv.Z, uv.W), c);
            }
    }

    // Tiles from the lower-left corner; the last row and column are cut, with their texture coordinates.
    static void AddTiles(UIMesh mesh, Rect area, Vector2 tile, Vector4 uv, Color32 c)
    {
        if (tile.X <= 0 || tile.Y <= 0 || area.width <= 0 || area.height <= 0)
            return;
        var columns = MathF.Ceiling(area.width / tile.X);
        var rows = MathF.Ceiling(area.height / tile.Y);
        // Too many tiles are replaced by one stretched quad to bound the mesh: 5x5 tiles over
        // 1000x1000 would need 40,000. The counts stay floats, so tiny tiles cannot overflow an
        // int product.
        if (columns * rows > MaxTiles)
        {
            mesh.AddQuad(area.min, area.max, new Vector2(uv.X, uv.Y), new Vector2(uv.Z, uv.W), c);
            return;
        }
        for (var y = area.yMin; y < area.yMax; y += tile.Y)
            for (var x = area.xMin; x < area.xMax; x += tile.X)
            {
                var max = Vector2.Min(new Vector2(x, y) + tile, area.max);
                // The share of the tile that fits. With tiles 40 wide over a width of 100, the
                // third starts at 80, is 20 wide and shows the left half of the texture range.
                var part = (max - new Vector2(x, y)) / tile;
                mesh.AddQuad(new Vector2(x, y), max, new Vector2(uv.X, uv.Y),
                    new Vector2(uv.X + (uv.Z - uv.X) * part.X, uv.Y + (uv.W - uv.Y) * part.Y), c);
            }
    }

    void AddFilled(UIMesh mesh, Rect r, Vector4 uv, Color32 c)
    {
        var amount = fillAmountValue;
        if (amount <= 0f || r.width <= 0 || r.height <= 0)
            return;
        switch (fillMethodValue)
        {
            case FillMethod.Horizontal:
            {
                var w = r.width * amount;
                var fromRight = fillOriginValue == (int)OriginHorizontal.Right;
                var min = new Vector2(fromRight ? r.xMax - w : r.xMin, r.yMin);
                // A quarter fill from the right of a 200 wide rectangle is its last 50 units.
                // AddPart gives it the last quarter of the texture range, so the picture is
                // uncovered rather than squeezed.
                AddPart(mesh, r, new Rect(min, new Vector2(w, r.height)), uv, c);
                break;
            }
            case FillMethod.Vertical:
            {
                var h = r.height * amount;
                var fromTop = fillOriginValue == (int)OriginVertical.Top;
                var min = new Vector2(r.xMin, fromTop ? r.yMax - h : r.yMin);
                AddPart(mesh, r, new Rect(min, new Vector2(r.width, h)), uv, c);
                break;
            }
            default:
                AddRadial(mesh, r, uv, c, amount);
                break;
        }
    }

    static void AddPart(UIMesh mesh, Rect whole, Rect part, Vector4 uv, Color32 c) =>
        mesh.AddQuad(part.min, part.max, UvAt(whole, uv, part.min), UvAt(whole, uv, part.max), c);

    /// <summary>
    /// Maps a point linearly from the rectangle to its texture range. It divides by the width and
    /// height, which AddFilled has already checked to be above zero.
    /// </summary>
    static Vector2 UvAt(Rect r, Vector4 uv, Vector2 p) =>
        new(uv.X + (uv.Z - uv.X) * (p.X - r.xMin) / r.width, uv.Y + (uv.W - uv.Y) * (p.Y - r.yMin) / r.height);

    // A fan from the fill centre: the clockwise fill starts at the origin's angle and turns clockwise; the
    // counter-clockwise one of a quarter or half turns from the other end, of a full turn from the origin too.
    void AddRadial(UIMesh mesh, Rect r, Vector4 uv, Color32 c, float amount)
    {
        // Angles are in degrees, counter-clockwise from the right. Radial90 at BottomLeft gives
        // the lower-left corner, 90 and 90: clockwise runs from 90 down to 0, counter-clockwise
        // from 0 up to 90.
        var (centre, start, span) = RadialFrame(r);
        var sweep = span * amount;
        float from;
        float direction;
        if (fillClockwiseValue)
        {
            from = start;
            direction = -1f;
        }
        else
        {
            from = span < 360f ? start - span : start;
            direction = 1f;
        }

        Span<float> corners = stackalloc float[4];
        var cornerCount = 0;
        ReadOnlySpan<Vector2> points = [r.min, new Vector2(r.xMin, r.yMax), r.max, new Vector2(r.xMax, r.yMin)];
        foreach (var corner in points)
        {
            var offset = corner - centre;
            // A quarter fill is centred on a corner, which then has no direction from the centre
            // and cannot split the fan.
            if (offset.LengthSquared() < 1e-8f)
                continue;
            var angle = MathF.Atan2(offset.Y, offset.X) * MathUtil.Rad2Deg;
            // Degrees travelled from the starting ray to this corner, in the fill's own direction.
            // For a square filled a quarter clockwise from the top, the upper-right corner at 45
            // gives 45 and is kept; the lower-right at -45 gives 135, past the sweep of 90.
            var along = MathUtil.Repeat((angle - from) * direction, 360f);
            // Corners on the first or last ray are left out, because those rays add the same point
            // and would make an empty triangle.
            if (along > 1e-3f && along < sweep - 1e-3f)
                corners[cornerCount++] = along;
        }
        // The fan joins neighbouring points, so corners have to follow the sweep and not the order
        // of the array.
        corners[..cornerCount].Sort();

        var previous = Boundary(r, centre, from);
        var centreVertex = new UIVertex(centre, c, UvAt(r, uv, centre));
        // The extra pass closes the fan at the end of the sweep, so n corners give n + 1
        // triangles.
        for (var i = 0; i <= cornerCount; i++)
        {
            var along = i < cornerCount ? corners[i] : sweep;
            var next = Boundary(r, centre, from + along * direction);
            mesh.AddTriangle(centreVertex, new UIVertex(previous, c, UvAt(r, uv, previous)), new UIVertex(next, c, UvAt(r, uv, next)));
            previous = next;
        }
    }

    (Vector2 centre, float start, float span) RadialFrame(Rect r) => fillMethodValue switch
    {
        FillMethod.Radial90 => (Origin90)fillOriginValue switch
        {
            Origin90.TopLeft => (new Vector2(r.xMin, r.yMax), 0f, 90f),
            Origin90.TopRight => (r.max, -90f, 90f),
            Origin90.BottomRight => (new Vector2(r.xMax, r.yMin), 180f, 90f),
            _ => (r.min, 90f, 90f),
        },
        FillMethod.Radial180 => (Origin180)fillOriginValue switch
        {
            Origin180.Left => (new Vector2(r.xMin, r.center.Y), 90f, 180f),
            Origin180.Top => (new Vector2(r.center.X, r.yMax), 0f, 180f),
            Origin180.Right => (new Vector2(r.xMax, r.center.Y), -90f, 180f),
            _ => (new Vector2(r.center.X, r.yMin), 180f, 180f),
        },
        _ => (r.center, (Origin360)fillOriginValue switch
        {
            Origin360.Right => 0f,
            Origin360.Top => 90f,
            Origin360.Left => 180f,
            _ => -90f,
        }, 360f),
    };

    // Where a ray from a point inside (or on the edge of) the rectangle leaves it.
    static Vector2 Boundary(Rect r, Vector2 from, float degrees)
    {
        var radians = degrees * MathUtil.Deg2Rad;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var t = float.PositiveInfinity;
        // A ray nearly parallel to a side skips it. Straight up from the left edge, rounding can
        // leave a tiny negative X, which would otherwise give a distance of zero and collapse the
        // point onto the centre.
        if (direction.X > 1e-6f)
            t = Math.Min(t, (r.xMax - from.X) / direction.X);
        else if (direction.X < -1e-6f)
            t = Math.Min(t, (r.xMin - from.X) / direction.X);
        // The nearer side wins. From the middle of a 200x100 rectangle at 45 degrees the right
        // side is about 141 away and the top about 71, so the ray leaves through the top.
        if (direction.Y > 1e-6f)
            t = Math.Min(t, (r.yMax - from.Y) / direction.Y);
        else if (direction.Y < -1e-6f)
            t = Math.Min(t, (r.yMin - from.Y) / direction.Y);
        var point = from + direction * t;
        // Removes rounding that would put the point slightly outside the rectangle.
        return Vector2.Clamp(point, r.min, r.max);
    }
}
