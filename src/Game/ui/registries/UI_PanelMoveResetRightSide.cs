using Engine.UI;

/// <summary>Puts its panel flush with its parent's right edge half a second after it starts.</summary>
public class UI_PanelMoveResetRightSide : Behaviour
{
    const float Delay = 0.5f;

    protected override void Start() => Invoke(nameof(ResetRightSide), Delay);

    void ResetRightSide()
    {
        if (GetComponent<RectTransform>() is { } rect)
            rect.offsetMax = rect.offsetMax with { X = 0f };
    }
}
