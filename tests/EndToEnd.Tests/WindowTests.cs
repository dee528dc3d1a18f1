namespace EndToEnd.Tests;

/// <summary>Opens the real window and checks what it drew of the shapes demo.</summary>
public sealed class WindowTests() : DesktopProgramTest("window")
{
    [Fact]
    public void Desktop_build_renders_the_shapes_demo_to_a_screenshot()
    {
        var image = Screenshot(640, 360, 30, "--demo", "first");

        var sky = Pixels.Average(image, 0.02, 0.02, 0.98, 0.08);
        var floor = Pixels.Average(image, 0.3, 0.7, 0.7, 0.8);
        Assert.True(Distance(sky, floor) > 30, $"floor {floor} looks like the background {sky}");
        // The coloured shapes (red, blue and yellow crates, a green ball), below the overlay text at the top.
        Assert.True(Pixels.Count(image, 0.0, 0.2, 1, 1, (r, g, b) => r > g + 60 && r > b + 60) > 200, "no red crate");
        Assert.True(Pixels.Count(image, 0.0, 0.2, 1, 1, (r, g, b) => b > r + 60 && b > g + 40) > 200, "no blue crate");
        Assert.True(Pixels.Count(image, 0.0, 0.2, 1, 1, (r, g, b) => g > r + 50 && g > b + 50) > 200, "no green ball");
        Assert.True(Pixels.Count(image, 0.0, 0.2, 1, 1, (r, g, b) => r > b + 80 && g > b + 60) > 200, "no yellow crate");
        // The title, white over the sky in the upper-left.
        Assert.True(Pixels.Count(image, 0.0, 0, 1, 0.2, (r, g, b) => r > 235 && g > 235 && b > 235) > 50, "no title text");
    }

    static double Distance((double r, double g, double b) p, (double r, double g, double b) q) =>
        Math.Sqrt((p.r - q.r) * (p.r - q.r) + (p.g - q.g) * (p.g - q.g) + (p.b - q.b) * (p.b - q.b));
}
