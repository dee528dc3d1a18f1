using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.UI;

namespace Bench.UI;

/// <summary>
/// A scrolled list of 200 lazily loaded reward icons on a screen canvas: each frame the list moves by 20 pixels, the
/// icons decide whether they can be seen, load or release their sprites, and the canvas is laid out and batched.
/// Target: under 2 ms per frame.
/// </summary>
[MemoryDiagnoser]
public class IconListBenchmark
{
    const int Icons = 200;
    const float IconSize = 64f;

    readonly TestSupport.TempFolder data = new("heist-bench-icons-");
    RectTransform content = null!;
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        Application.contentPath = TestSupport.RepositoryPaths.Content;
        Application.persistentDataPath = data.Path;
        new GameObject("AssetBundles").AddComponent<ResourceManagerAssetBundle>();
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasGroup>();
        content = new GameObject("Content", typeof(RectTransform)).GetComponent<RectTransform>()!;
        content.SetParent(canvas.transform, false);
        content.anchorMin = content.anchorMax = content.pivot = Vector2.Zero;
        for (var i = 0; i < Icons; i++)
        {
            var icon = new GameObject("Icon" + i, typeof(RectTransform));
            icon.transform.SetParent(content, false);
            var rect = icon.GetComponent<RectTransform>()!;
            rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.Zero;
            rect.anchoredPosition = new Vector2(i % 4 * IconSize, i / 4 * IconSize);
            rect.sizeDelta = new Vector2(IconSize, IconSize);
            icon.AddComponent<Image>();
            icon.AddComponent<ImageLoader>().ImageNameNew = ResourceManagerUI.GetDiamondsPath(i % 6 * 1_000);
        }
        for (var i = 0; i < 60; i++)
            ScrollFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Runtime.Reset();
        data.Dispose();
    }

    [Benchmark]
    public int ScrollFrame()
    {
        // Down the list and back, so icons keep entering and leaving the visible area.
        var offset = frame++ % 200;
        content.anchoredPosition = new Vector2(0f, -20f * (offset < 100 ? offset : 200 - offset));
        Runtime.Tick(1f / 60f);
        UIFrame.UpdateLayout();
        UIDrawList.Build();
        return DrawnUi.Commands();
    }
}
