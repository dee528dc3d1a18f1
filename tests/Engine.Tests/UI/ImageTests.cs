/*
 * Checks the geometry that an image writes into its mesh for the filled, sliced and tiled types,
 * for a preserved aspect ratio, and with an outline effect. The tests set properties, call
 * UpdateMesh directly instead of ticking, and read back vertex counts, positions, texture
 * coordinates and colours. The vertices form a plain triangle list, so a quad counts as six.
 * Positions are relative to the middle of the rect, which is why a 100 wide image runs from -50 to
 * 50.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ImageTests : UITest
{
    Image MakeImage(Vector2 size)
    {
        var canvas = MakeCanvas();
        return Add<Image>(MakeRect(canvas.transform, "Image", size));
    }

    /// <summary>
    /// Rebuilds the mesh, then sums the triangle areas and averages their centres weighted by area,
    /// so the result does not depend on how the shape was cut up. Overlapping triangles would be
    /// counted twice, and the vertex count must be a multiple of three.
    /// </summary>
    static float Area(Image image, out Vector2 centroid)
    {
        image.UpdateMesh();
        var vertices = image.mesh.vertices;
        var area = 0f;
        centroid = Vector2.Zero;
        for (var i = 0; i < vertices.Count; i += 3)
        {
            var a = vertices[i].position;
            var b = vertices[i + 1].position;
            var c = vertices[i + 2].position;
            // Half the cross product of two edges; the absolute value makes winding order
            // irrelevant. Corners (0,0), (10,0) and (0,10) give 50.
            var triangle = MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
            area += triangle;
            centroid += (a + b + c) / 3f * triangle;
        }
        // An empty mesh has no area, so dividing by 1 keeps the centroid at zero instead of
        // turning it into NaN.
        centroid /= area == 0 ? 1 : area;
        return area;
    }

    // Method, origin, clockwise, amount -> the share of the rect covered and which side of the centre it is on.
    [Theory]
    [InlineData(FillMethod.Horizontal, (int)OriginHorizontal.Left, true, 0.25f, 0.25f, -1, 0)]
    [InlineData(FillMethod.Horizontal, (int)OriginHorizontal.Right, true, 0.25f, 0.25f, 1, 0)]
    [InlineData(FillMethod.Vertical, (int)OriginVertical.Top, true, 0.5f, 0.5f, 0, 1)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Top, true, 0.25f, 0.25f, 1, 1)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Top, false, 0.25f, 0.25f, -1, 1)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Bottom, true, 0.5f, 0.5f, -1, 0)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Bottom, true, 0.125f, 0.125f, -1, -1)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Right, true, 1f, 1f, 0, 0)]
    [InlineData(FillMethod.Radial180, (int)Origin180.Bottom, true, 0.5f, 0.5f, -1, 0)]
    [InlineData(FillMethod.Radial90, (int)Origin90.BottomLeft, true, 0.5f, 0.5f, -1, 1)]
    [InlineData(FillMethod.Radial90, (int)Origin90.BottomLeft, false, 0.5f, 0.5f, 1, -1)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Top, true, 0f, 0f, 0, 0)]
    public void Filled_images_cover_the_fill_amount_from_their_origin(FillMethod method, int origin, bool clockwise, float amount, float share, int sideX, int sideY)
    {
        var image = MakeImage(new Vector2(100, 100));
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillClockwise = clockwise;
        image.fillAmount = amount;

        var area = Area(image, out var centroid);

        // A quarter fill of the 100 by 100 rect must cover 2500 square units.
        Assert.Equal(share * 100 * 100, area, 1);
        // Only the side of the centre is compared, and less than one unit off counts as centred. A
        // quarter filled from the left covers x -50 to -25, so its centroid is (-37.5, 0) and the
        // signs are -1 and 0.
        Assert.Equal(sideX, MathF.Abs(centroid.X) < 1f ? 0 : Math.Sign(centroid.X));
        Assert.Equal(sideY, MathF.Abs(centroid.Y) < 1f ? 0 : Math.Sign(centroid.Y));
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_can_leave_the_centre_out()
    {
        var image = MakeImage(new Vector2(300, 200));
        var texture = new Texture2D(30, 30);
        // Borders of 10 on a 30 pixel sprite cut it into thirds, which gives texture coordinates
        // 0, 1/3, 2/3 and 1. On the 300 wide image the corners stay 10 wide, so the cuts fall at
        // -140 and 140 and only the middle stretches.
        image.sprite = Sprite.Create(texture, new Rect(0, 0, 30, 30), new Vector2(0.5f), 100f, new Vector4(10, 10, 10, 10));
        image.type = ImageType.Sliced;

        image.UpdateMesh();
        var xs = image.mesh.vertices.Select(v => v.position.X).Distinct().Order().ToArray();
        var us = image.mesh.vertices.Select(v => v.uv.X).Distinct().Order().ToArray();

        // Nine quads of six vertices make 54; dropping the centre leaves eight, or 48. The second
        // count also shows that a rebuild replaces the old vertices rather than adding to them.
        Assert.Equal(54, image.mesh.vertexCount);
        Assert.Equal([-150f, -140f, 140f, 150f], xs);
        Assert.Equal([0f, 1f / 3f, 2f / 3f, 1f], us);

        image.fillCenter = false;
        image.UpdateMesh();
        Assert.Equal(48, image.mesh.vertexCount);
    }

    [Fact]
    public void A_tiled_image_repeats_the_sprite_and_cuts_the_last_tile()
    {
        var image = MakeImage(new Vector2(35, 10));
        image.sprite = Sprite.Create(new Texture2D(10, 10), new Rect(0, 0, 10, 10), new Vector2(0.5f));
        image.type = ImageType.Tiled;

        image.UpdateMesh();

        // A width of 35 holds three whole tiles of 10 and a half one, so four quads.
        Assert.Equal(4 * 6, image.mesh.vertexCount);
        // The right edge is at 17.5, so this picks only the last tile's outer vertices. Their U of
        // 0.5 shows that the tile is cut and not squeezed, and the area check shows that the tiles
        // fill the rect.
        var rightEdge = image.mesh.vertices.Where(v => v.position.X > 17.4f).Select(v => v.uv.X).Distinct();
        Assert.Equal([0.5f], rightEdge);
        Assert.Equal(35 * 10, Area(image, out _), 2);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rect()
    {
        var image = MakeImage(new Vector2(200, 200));
        image.sprite = Sprite.Create(new Texture2D(40, 20), new Rect(0, 0, 40, 20), new Vector2(0.5f));
        image.preserveAspect = true;

        image.UpdateMesh();

        // The sprite is twice as wide as high, so the 200 width is the limit and the height
        // becomes 100.
        Assert.Equal(100f, image.mesh.vertices.Max(v => v.position.Y) - image.mesh.vertices.Min(v => v.position.Y), 3);
        Assert.Equal(200f, image.mesh.vertices.Max(v => v.position.X) - image.mesh.vertices.Min(v => v.position.X), 3);
    }

    [Fact]
    public void Outline_and_shadow_draw_copies_under_the_graphic()
    {
        var image = MakeImage(new Vector2(10, 10));
        image.color = Color.white;
        var outline = image.gameObject.AddComponent<Outline>();
        outline.effectColor = Color.black;

        image.UpdateMesh();

        // Four outline copies plus the graphic itself. Vertices are drawn in mesh order, so the
        // black copies come first and the white graphic last, on top.
        Assert.Equal(5 * 6, image.mesh.vertexCount);
        Assert.Equal(new Color32(0, 0, 0, 255), image.mesh.vertices[0].color);
        Assert.Equal(new Color32(255, 255, 255, 255), image.mesh.vertices[^1].color);
        // The last copy added (moved up and left) is the first drawn.
        Assert.Equal(new Vector2(-6, -4), image.mesh.vertices[0].position);

        // A rebuild (a bar's fill, a counter's colour) writes the copies into the mesh's room: nothing is allocated.
        image.color = Color.red;
        // The earlier UpdateMesh has already grown the buffers, so this one can reuse them. The
        // counter covers only the current thread, so tests running on other threads don't disturb
        // it, and nothing but the rebuild may stand between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        image.UpdateMesh();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(5 * 6, image.mesh.vertexCount);
        Assert.Equal(new Color32(255, 0, 0, 255), image.mesh.vertices[^1].color);
        Assert.Equal(new Color32(0, 0, 0, 255), image.mesh.vertices[0].color);
    }
}
