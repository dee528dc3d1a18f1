/*
 * Checks that icons in a long scrolled list hold a texture only while they overlap the visible
 * area. The constructor builds the icons under a content rectangle inside a CanvasGroup; the test
 * then changes only the content offset or the group's alpha and ticks frames. Loaded() reads the
 * outcome from the icons' sprites, while ResourceReferenceCounter tells how many holders share one
 * texture.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Scene;

namespace Game.Tests.UI;

/// <summary>A list of 200 reward icons in a column, scrolled past the default visible area of 1334 x 750.</summary>
public sealed class ImageLoaderTests : IDisposable
{
    const float IconSize = 64f;

    readonly SceneFixture fixture = new();
    readonly RectTransform content;
    readonly CanvasGroup group;
    readonly ImageLoader[] icons;

    public ImageLoaderTests()
    {
        new GameObject("AssetBundles").AddComponent<ResourceManagerAssetBundle>();
        var list = new GameObject("List", typeof(RectTransform));
        group = list.AddComponent<CanvasGroup>();
        Corner(list.GetComponent<RectTransform>()!, Vector2.Zero, Vector2.Zero);
        content = new GameObject("Content", typeof(RectTransform)).GetComponent<RectTransform>()!;
        content.SetParent(list.transform, false);
        Corner(content, Vector2.Zero, Vector2.Zero);
        icons = new ImageLoader[200];
        for (var i = 0; i < icons.Length; i++)
        {
            var icon = new GameObject("Icon" + i, typeof(RectTransform));
            icon.transform.SetParent(content, false);
            // The first icon lies just below the area, touching its bottom edge.
            Corner(icon.GetComponent<RectTransform>()!, new Vector2(0f, -IconSize + i * IconSize), new Vector2(IconSize, IconSize));
            icon.AddComponent<Image>();
            icons[i] = icon.AddComponent<ImageLoader>();
            // Three amounts take turns down the list, so icons 0, 3, 6 and so on share one path.
            icons[i].ImageNameNew = ResourceManagerUI.GetCashPath(i % 3 * 500_000);
        }
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// With anchors and pivot at zero, a position is the offset from the parent's bottom-left
    /// corner to the child's.
    /// </summary>
    static void Corner(RectTransform rect, Vector2 position, Vector2 size)
    {
        rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.Zero;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
    }

    static void Frames(int count) => EngineSandbox.Tick(count, 0.02f);

    int[] Loaded() => [.. icons.Select((icon, i) => (icon, i)).Where(p => p.icon.GetComponent<Image>()!.sprite is not null).Select(p => p.i)];

    [Fact]
    public void Only_icons_inside_the_area_hold_textures_and_shared_ones_leave_memory_with_the_last_holder()
    {
        // Icon i spans y from (i - 1) * 64 to i * 64: icon 1 starts at 0, icon 12 at 704 still
        // reaches under 750, and icon 13 at 768 is outside.
        Frames(2);
        Assert.Equal(Enumerable.Range(1, 12), Loaded());
        var cash = icons[3].GetComponent<Image>()!.sprite!.texture;
        // Icons 3, 6, 9 and 12 are the loaded ones with this path.
        Assert.Equal(4, ResourceReferenceCounter.CountOf(cash));

        // Scrolling ten rows up: the same number of icons, further down the list, hold textures.
        content.anchoredPosition = new Vector2(0f, -10 * IconSize);
        Frames(1);
        Assert.Equal(Enumerable.Range(11, 12), Loaded());

        group.alpha = 0f;
        Frames(1);
        Assert.Empty(Loaded());
        // The local reference outlives the texture, so it can still be asked whether the engine
        // object exists.
        Assert.False(cash.Exists());
        Assert.Equal(0, ResourceReferenceCounter.CountOf(cash));

        group.alpha = 1f;
        Frames(1);
        Assert.Equal(Enumerable.Range(11, 12), Loaded());
        // A reloaded icon fades in from transparent.
        Assert.InRange(icons[12].GetComponent<Image>()!.color.a, 0.01f, 0.99f);
    }
}
