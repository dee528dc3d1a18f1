namespace EndToEnd.Tests;

/// <summary>Opens the two view-model screens in the real window: each of their three columns holds panels with titles,
/// which only a scene that built from the shipped documents and profile shows.</summary>
public sealed class ItemViewDemoTests() : DesktopProgramTest("itemviews")
{
    [Theory]
    [InlineData("itemviews", new[] { 0.01, 0.275, 0.61 })]
    [InlineData("shopviews", new[] { 0.01, 0.345, 0.68 })]
    public void Every_column_shows_its_panels(string demo, double[] columns)
    {
        // No services are needed; an address nothing answers keeps the embedded ones from starting.
        var image = Screenshot(640, 360, 5, "--demo", demo, "--backend", "http://127.0.0.1:9", "--backend-anonymous", "http://127.0.0.1:9", "--rooms", "127.0.0.1:9");

        foreach (var left in columns)
        {
            var titles = Pixels.Count(image, left, 0.05, left + 0.12, 0.6, (r, g, b) => r > 200 && g is > 120 and < 190 && b < 100);
            Assert.True(titles > 40, $"only {titles} title pixels in the column at {left}");
        }
    }
}
