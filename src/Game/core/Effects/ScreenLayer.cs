using Engine.UI;

/// <summary>A full-screen UI layer that never takes a pointer: the surface screen effects draw on.</summary>
public static class ScreenLayer
{
    public static T Add<T>(Transform parent, string name, Color color) where T : Graphic
    {
        var layer = new GameObject(name, typeof(RectTransform));
        layer.transform.SetParent(parent, false);
        var rect = layer.GetComponent<RectTransform>()!;
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.offsetMin = Vector2.Zero;
        rect.offsetMax = Vector2.Zero;
        var graphic = layer.AddComponent<T>();
        graphic.color = color;
        graphic.raycastTarget = false;
        return graphic;
    }
}
