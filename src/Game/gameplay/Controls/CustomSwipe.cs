using Engine.Rendering;
using Engine.UI;

/// <summary>Where on the screen a touch may steer: outside every active restriction rectangle.</summary>
public static class CustomSwipe
{
    /// <summary>False inside an active rectangle of the restriction area, true everywhere else.</summary>
    public static bool IsPositionValidWholeScreen(Vector2 pos)
    {
        var area = InputRestrictionArea.Instance;
        if (!area.Exists())
            return true;
        foreach (var rect in area.ButtonsToCheck)
            if (rect.Exists() && rect.gameObject.activeInHierarchy && RectTransformUtility.RectangleContainsScreenPoint(rect, pos))
                return false;
        return true;
    }

    /// <summary>As <see cref="IsPositionValidWholeScreen"/>, and on the right half of the screen.</summary>
    public static bool IsPositionValid(Vector2 pos) => pos.X >= Screen.width / 2f && IsPositionValidWholeScreen(pos);
}
