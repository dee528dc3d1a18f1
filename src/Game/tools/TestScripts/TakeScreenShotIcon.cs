using System.Collections;
using Engine.InputSystem;
using Engine.Rendering;

/// <summary>Development builds: S saves the screen as the product's icon picture in the data folder.</summary>
public class TakeScreenShotIcon : Behaviour
{
    /// <summary>The build's product name, the start of the picture's file name.</summary>
    public string ProductName = "Heist";

    public string FileName => ProductName + "_Icon_0.png";

    protected override void Update()
    {
        if (Data.IsDevelopmentBuild() && Input.GetKeyDown(KeyCode.S))
            StartRoutine(Save());
    }

    IEnumerator Save()
    {
        yield return new WaitForEndOfFrame();
        var picture = ScreenCapture.CaptureScreenshotAsTexture();
        // The window copies the frame's picture in before the next frame starts.
        yield return null;
        var path = Path.Combine(Application.persistentDataPath, FileName);
        File.WriteAllBytes(path, picture.EncodeToPNG());
        Debug.Log("Screenshot saved to " + path);
    }
}
