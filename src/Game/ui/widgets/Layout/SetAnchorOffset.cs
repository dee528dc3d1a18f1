using Engine.Rendering;
using Engine.UI;

/// <summary>Places the element at the screen's share 500 / 1334 of its width, as the menu was laid out.</summary>
public class SetAnchorOffset : Behaviour
{
    const float DesignOffset = 500f;

    protected override void Start()
    {
        if (GetComponent<RectTransform>() is { } own)
            own.anchoredPosition3D = own.anchoredPosition3D with { X = Screen.width * DesignOffset / ScreenShape.DesignWidth };
    }
}
