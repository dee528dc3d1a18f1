using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Conversions between screen points and UI rectangles. Screen points are pixels from the lower-left;
/// with no camera, or for a rectangle in a screen-space canvas, world coordinates are screen pixels.</summary>
public static class RectTransformUtility
{
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && rect.rect.Contains(local);

    /// <summary>The point in the rectangle's local space under the screen point; false when the view ray misses its plane.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        localPoint = default;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out var world))
            return false;
        var local = rect.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        var ray = ScreenRay(rect, screenPoint, camera);
        var plane = new Plane(Vector3.Transform(-Vector3.UnitZ, rect.rotation), rect.position);
        if (plane.Raycast(ray, out var distance))
        {
            worldPoint = ray.GetPoint(distance);
            return true;
        }
        worldPoint = default;
        return false;
    }

    /// <summary>Where a world point shows on screen: through the camera, or unchanged without one.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera is null)
            return new Vector2(worldPoint.X, worldPoint.Y);
        var screen = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The view ray for a rectangle: straight into the screen for screen-space canvases or no camera.</summary>
    internal static Ray ScreenRay(RectTransform rect, Vector2 screenPoint, Camera? camera)
    {
        var canvas = rect.gameObject.GetComponentInParent<Canvas>();
        var worldCamera = canvas is not null && canvas.effectiveRenderMode == RenderMode.WorldSpace ? camera ?? canvas.eventCamera : null;
        return worldCamera is null
            ? new Ray(new Vector3(screenPoint, -1e5f), Vector3.UnitZ)
            : worldCamera.ScreenPointToRay(new Vector3(screenPoint, 0f));
    }
}
