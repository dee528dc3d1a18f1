using Engine.UI;

/// <summary>The black borders around the scope view; the sniper zoom shows them while the scope is up.</summary>
public class SniperBackground : Behaviour
{
    public RawImage? BackgroundTop;
    public RawImage? BackgroundBottom;
    public RawImage? BackgroundLeft;
    public RawImage? BackgroundRight;

    public void ShowBackground(bool show)
    {
        foreach (var border in (ReadOnlySpan<RawImage?>)[BackgroundTop, BackgroundBottom, BackgroundLeft, BackgroundRight])
        {
            if (border.Exists())
                border!.enabled = show;
        }
    }
}
