using System.Numerics;
using Engine;
using Engine.UI;

namespace Platform.DevSettings;

/// <summary>
/// The canvas above the game where the stand-ins draw what the devices' own screens would show (ads, dialogs,
/// banners, support and web pages). It survives scene loads and brings an event system when the scene has none.
/// </summary>
public static class PlatformOverlay
{
    public const int SortingOrder = 30000;

    public static readonly Color PanelColor = new(0.1f, 0.11f, 0.14f, 0.96f);
    public static readonly Color ButtonColor = new(0.95f, 0.55f, 0.15f);

    static Canvas? canvas;

    /// <summary>The overlay canvas, made on first use.</summary>
    public static Canvas Canvas
    {
        get
        {
            if (canvas.Exists())
                return canvas;
            var go = new GameObject("PlatformOverlay");
            canvas = go.AddComponent<Canvas>();
            canvas.sortingOrder = SortingOrder;
            go.AddComponent<GraphicRaycaster>();
            EngineObject.DontDestroyOnLoad(go);
            return canvas;
        }
    }

    /// <summary>A panel under the overlay (or under <paramref name="parent"/>) between two anchors, with a colour.</summary>
    public static RectTransform Panel(string name, Vector2 anchorMin, Vector2 anchorMax, Color color, Transform? parent = null)
    {
        EnsureEventSystem();
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent ?? Canvas.transform, false);
        var rect = go.GetComponent<RectTransform>()!;
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.sizeDelta = Vector2.Zero;
        rect.anchoredPosition = Vector2.Zero;
        go.AddComponent<Image>().color = color;
        return rect;
    }

    /// <summary>A text between two anchors of its parent; it takes no pointer events.</summary>
    public static Text Label(Transform parent, string name, string text, int fontSize, Vector2 anchorMin, Vector2 anchorMax, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        var rect = go.GetComponent<RectTransform>()!;
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.sizeDelta = Vector2.Zero;
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.color = Color.white;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A button with a caption between two anchors of its parent.</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 anchorMin, Vector2 anchorMax, Action onClick)
    {
        var rect = Panel(name, anchorMin, anchorMax, ButtonColor, parent);
        var button = rect.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        Label(rect.transform, "Caption", caption, 22, Vector2.Zero, Vector2.One);
        return button;
    }

    static void EnsureEventSystem()
    {
        if (EventSystem.current is null)
            Canvas.gameObject.AddComponent<EventSystem>();
    }
}
