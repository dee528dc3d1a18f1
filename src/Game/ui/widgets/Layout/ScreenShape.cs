using Engine.Rendering;

/// <summary>The window's proportions the menu's layout aids test against: wide screens are those above 1.8.</summary>
public static class ScreenShape
{
    public const float WideAspect = 1.8f;
    public const float DesignWidth = 1334f;

    public static float Aspect => Screen.height > 0 ? (float)Screen.width / Screen.height : 16f / 9f;
}
