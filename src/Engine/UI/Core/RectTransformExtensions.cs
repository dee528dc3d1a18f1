namespace Engine.UI;

/// <summary>The rectangle beside an object's transform, as <c>rectTransform</c>.</summary>
public static class RectTransformExtensions
{
    extension(Component component)
    {
        /// <summary>The object's RectTransform, or null when it is not a UI element.</summary>
        public RectTransform? rectTransform => component.gameObject.GetComponent<RectTransform>();
    }

    extension(GameObject gameObject)
    {
        /// <summary>The object's RectTransform, or null when it is not a UI element.</summary>
        public RectTransform? rectTransform => gameObject.GetComponent<RectTransform>();
    }

    /// <summary>The object's RectTransform, added when it has none.</summary>
    internal static RectTransform EnsureRectTransform(this GameObject gameObject) =>
        gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
}
