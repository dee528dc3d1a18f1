namespace EndToEnd.Tests;

/// <summary>
/// A newcomer's first start in the window, played as a script with clicks on the real buttons by name: the start-up
/// and loading flow on the embedded backend reach the menu's safehouse with its header, and the crime-map button
/// opens the crime map with the bank heist offered. The screenshots stay under TestResults/screens/ for a person to look at.
/// </summary>
public sealed class NewcomerFlowTests() : DesktopProgramTest("newcomer")
{
    // The first start goes through the first tutorial mission, and the window tests run side by side.
    protected override TimeSpan Timeout => TimeSpan.FromMinutes(4);

    static bool Orange(int r, int g, int b) => r > 220 && g is > 120 and < 160 && b < 60;

    [Fact]
    public void A_first_start_reaches_the_safehouse_and_its_button_opens_the_crime_map()
    {
        var shots = PlayScript(nameof(NewcomerFlowTests), 1f / 30f, 50f,
            [.. TutorialSkip.Events, """{ "at": 40, "click": "CrimeMapButton" }"""], [(38f, "safehouse"), (45f, "crimemap")],
            "--width", "1280", "--height", "720");

        // The safehouse's orange crime-map button in the middle, the header's balances above.
        var button = Pixels.Count(shots["safehouse"], 0.36, 0.45, 0.64, 0.6, Orange);
        Assert.True(button > 20000, $"only {button} orange pixels of the crime-map button on the safehouse");
        var diamonds = Pixels.Count(shots["safehouse"], 0.67, 0.03, 0.72, 0.12, (r, g, b) => b > 200 && g > 180 && r < 160);
        Assert.True(diamonds > 300, $"only {diamonds} pixels of the header's diamond counter");
        // On the crime map the button is gone and the header offers the way back.
        Assert.True(Pixels.Count(shots["crimemap"], 0.36, 0.45, 0.64, 0.6, Orange) < 500, "the crime-map button is still shown");
        var back = Pixels.Count(shots["crimemap"], 0.01, 0.02, 0.1, 0.1, Orange);
        Assert.True(back > 2000, $"only {back} orange pixels of the header's back element");
        // The start-up loaded the map's missions, so the bank is offered at once: its panel's green start button.
        var start = Pixels.Count(shots["crimemap"], 0.7, 0.77, 0.92, 0.85, (r, g, b) => g > r + 40 && g > b + 20);
        Assert.True(start > 8000, $"only {start} green pixels of the mission panel's start button");
    }
}
