/*
 * Builds a fixed, dense UI hierarchy for benchmarks to lay out and draw. Build nests canvas,
 * panels, rows and labels through Child, and hands back the last label so that a caller can change
 * one text in an otherwise unchanged screen.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Bench.UI;

/// <summary>A 1920x1080 screen of about 1,000 UI elements: ten panels with vertical layouts of 50 rows, each an image
/// with a text label.</summary>
static class UiScreen
{
    const int Panels = 10;
    const int RowsPerPanel = 50;

    /// <summary>Builds the screen and returns its last label.</summary>
    public static Text Build()
    {
        Screen.SetSize(1920, 1080);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.gameObject.AddComponent<CanvasScaler>().uiScaleMode = ScaleMode.ScaleWithScreenSize;
        Text last = null!;
        for (var p = 0; p < Panels; p++)
        {
            var panel = Child(canvas.transform, $"Panel {p}");
            // Anchors split the width evenly: panel 3 spans 0.3 to 0.4. The float cast matters, as
            // integer division would give 0 for each left edge.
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
                // A zero size delta with stretched anchors makes the label exactly as large as its
                // row.
                label.sizeDelta = Vector2.Zero;
                last = label.gameObject.AddComponent<Text>();
                last.text = $"Row {r} of panel {p}";
                last.fontSize = 12;
            }
        }
        return last;
    }

    static RectTransform Child(Transform parent, string name)
    {
        // The RectTransform is requested at creation, so the lookup below finds one.
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        return go.GetComponent<RectTransform>()!;
    }
}
