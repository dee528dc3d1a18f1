using Engine.Rendering;

/// <summary>Applies the graphics profile's render scale to the screen when the loading scene starts.</summary>
public class SetResolutionScript : Behaviour
{
    protected override void Start()
    {
        var percent = GameSettings.CurrentSettings?.ScreenPercent ?? 100f;
        if (percent == 100f)
            return;
        var (width, height) = RenderSize(Screen.width, Screen.height, percent);
        Debug.Log("Setting resolution-" + width + "X" + height);
        Screen.SetResolution(width, height, true);
    }

    /// <summary>The scaled size, in single precision as the devices compute it: the width first, the height from it.</summary>
    public static (int Width, int Height) RenderSize(int screenWidth, int screenHeight, float percent)
    {
        var aspect = (float)screenWidth / screenHeight;
        var width = aspect * (percent * screenHeight * 0.01f);
        return ((int)MathF.Ceiling(width), (int)MathF.Ceiling(width / aspect));
    }
}
