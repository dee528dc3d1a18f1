using Engine.Rendering;
using System.Collections;

/// <summary>Captures the whole screen at the end of the frame.</summary>
public class TakeScreenShot : Behaviour
{
    public void TakeScreen(Action<Texture2D> callback) => StartRoutine(ScreenShot(callback));

    static IEnumerator ScreenShot(Action<Texture2D> callback)
    {
        yield return new WaitForEndOfFrame();
        callback(ScreenCapture.CaptureScreenshotAsTexture());
    }
}
