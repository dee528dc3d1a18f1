/*
 * Checks the window's run from start to end: where UI rectangles land in the picture, that a quit
 * reaches behaviours once, and that a screenshot run stores its values as it ends. The picture
 * tests go through Render, while the quit test runs a window of its own to see its exit code.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.Window;

public sealed class WindowFrameTests : WindowTest
{
    public sealed class QuitCounter : Behaviour
    {
        /// <summary>
        /// Static so the count can be read after the run; the test zeroes it first.
        /// </summary>
        public static int quits;

        protected override void Update()
        {
            if (Time.frameCount == 2)
                Application.Quit();
        }

        protected override void OnApplicationQuit() => quits++;
    }

    [Fact]
    public void LowerLeftScreenPointsLandAtTheWindowsLowerLeftAndNoFrameCounterIsDrawn()
    {
        SolidCamera(Color.blue);
        Place<Image>(OverlayCanvas(), new Vector2(10f, 20f), new Vector2(30f, 40f)).color = Color.red;

        var image = Render();

        // The rectangle covers x 10 to 40 and y 20 to 60: two points just inside opposite corners,
        // then one just above and one just right of it.
        Assert.Equal(((byte)255, (byte)0, (byte)0), Pixel(image, 12, 22));
        Assert.Equal(((byte)255, (byte)0, (byte)0), Pixel(image, 38, 58));
        Assert.Equal(((byte)0, (byte)0, (byte)255), Pixel(image, 12, 62));
        Assert.Equal(((byte)0, (byte)0, (byte)255), Pixel(image, 42, 22));
        // Where the frame-rate counter used to be drawn, the top-right corner is the camera's background only.
        for (var x = Width - 100; x < Width - 10; x++)
            for (var y = Height - 30; y < Height - 8; y++)
                Assert.Equal(((byte)0, (byte)0, (byte)255), Pixel(image, x, y));
    }

    [Fact]
    public void AQuitTheGameAsksForReachesEachBehaviourOnce()
    {
        QuitCounter.quits = 0;
        new GameObject("quitter").AddComponent<QuitCounter>();

        // No screenshot is requested, so the run lasts until the behaviour quits in frame 2.
        var exitCode = new Raylib.Window(new Raylib.WindowOptions { width = Width, height = Height }).Run();

        Assert.Equal(0, exitCode);
        Assert.Equal(1, QuitCounter.quits);
    }

    [Fact]
    public void AScreenshotRunEndsAsAQuitSoWhatItStoredIsSaved()
    {
        using var data = new TempDataFolder();
        KeyValueStore.SetInt("TipsIndex", 2);

        Render();
        // Reloading makes the read below depend on what the run stored, not on the value still
        // held in memory.
        KeyValueStore.Reload();

        Assert.Equal(2, KeyValueStore.GetInt("TipsIndex"));
    }
}
