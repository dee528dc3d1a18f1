/*
 * Creates UI objects in code for demo screens. ScreenCanvas supplies the root transform, Block and
 * Label hang rectangles and text beneath a parent, and both leave positioning to Place, so they
 * share one coordinate convention.
 */
using Engine.UI;

namespace Game.Desktop.Demos;

/// <summary>The plain blocks and labels the UI demo screens are laid out with, placed from their top-left corner.</summary>
public static class DemoUi
{
    /// <summary>A screen-space canvas at 1280 by 720 reference pixels that takes clicks; its transform.</summary>
    public static Transform ScreenCanvas()
    {
        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1280, 720);
        // Halfway between matching width and height, so a window of another shape than 16:9 is
        // scaled by a blend of both ratios; 2560 by 1440 gives 2 either way.
        scaler.matchWidthOrHeight = 0.5f;
        canvasObject.AddComponent<GraphicRaycaster>();
        return canvasObject.transform;
    }

    public static RectTransform Block(Transform parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var rect = new GameObject(name, typeof(RectTransform)).GetComponent<RectTransform>()!;
        // Passing false keeps the local values instead of preserving the world placement, so the
        // canvas's scale applies to the new rectangle.
        rect.transform.SetParent(parent, false);
        Place(rect, position, size);
        rect.gameObject.AddComponent<Image>().color = color;
        return rect;
    }

    public static Text Label(Transform parent, string name, string content, Vector2 position, int size, float width)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        // The box is 12 units taller than the font size, so size 24 gets a height of 36.
        Place(go.GetComponent<RectTransform>()!, position, new Vector2(width, size + 12));
        var text = go.AddComponent<Text>();
        text.text = content;
        text.fontSize = size;
        text.color = Color.white;
        // Labels let clicks through to whatever lies beneath them, such as a block used as a
        // button.
        text.raycastTarget = false;
        return text;
    }

    public static void Place(RectTransform rect, Vector2 position, Vector2 size)
    {
        // Anchors and pivot all sit at the parent's top-left corner and y points up, so a position
        // of (20, -30) is 20 right of and 30 below that corner.
        rect.anchorMin = rect.anchorMax = new Vector2(0, 1);
        rect.pivot = new Vector2(0, 1);
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
    }
}
