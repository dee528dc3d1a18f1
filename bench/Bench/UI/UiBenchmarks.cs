using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Bench.UI;

/// <summary>Layout and draw-list building of a screen with about 1,000 UI elements: ten panels with vertical layouts of
/// 50 rows, each an image with a text label. "Nothing changed" is the common frame; the other changes one label.</summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    const int Panels = 10;
    const int RowsPerPanel = 50;

    Text changing = null!;
    int counter;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        Screen.SetSize(1920, 1080);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.gameObject.AddComponent<CanvasScaler>().uiScaleMode = ScaleMode.ScaleWithScreenSize;
        for (var p = 0; p < Panels; p++)
        {
            var panel = Child(canvas.transform, $"Panel {p}");
            panel.anchorMin = new Vector2(p / (float)Panels, 0);
            panel.anchorMax = new Vector2((p + 1) / (float)Panels, 1);
            panel.sizeDelta = Vector2.Zero;
            panel.gameObject.AddComponent<Image>().color = Color.gray;
            panel.gameObject.AddComponent<VerticalLayoutGroup>().spacing = 1;
            for (var r = 0; r < RowsPerPanel; r++)
            {
                var row = Child(panel.transform, $"Row {r}");
                row.gameObject.AddComponent<Image>();
                var label = Child(row.transform, "Label");
                label.anchorMin = Vector2.Zero;
                label.anchorMax = Vector2.One;
                label.sizeDelta = Vector2.Zero;
                var text = label.gameObject.AddComponent<Text>();
                text.text = $"Row {r} of panel {p}";
                text.fontSize = 12;
                changing = text;
            }
        }
        Runtime.Tick(0.016f);
        Runtime.Tick(0.016f);
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    /// <summary>A frame's UI work when nothing changed: canvas fitting, the layout check and the draw-list check.</summary>
    [Benchmark(Baseline = true)]
    public int LayoutAndDrawListNothingChanged()
    {
        UIFrame.UpdateLayout();
        UIDrawList.Build();
        return UIDrawList.batches.Count;
    }

    /// <summary>The same with one label's text changed: that label is laid out again and its canvas rebatched.</summary>
    [Benchmark]
    public int LayoutAndDrawListOneTextChanged()
    {
        changing.text = (counter++ & 1) == 0 ? "changed" : "changed again";
        UIFrame.UpdateLayout();
        UIDrawList.Build();
        return UIDrawList.batches.Count;
    }

    static RectTransform Child(Transform parent, string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        return go.GetComponent<RectTransform>()!;
    }
}
