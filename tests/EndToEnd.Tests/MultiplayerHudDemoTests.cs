namespace EndToEnd.Tests;

/// <summary>Opens the multiplayer HUD screen in the real window: two teammate cards, the downed one orange with his
/// own microphone muted in red, the radar with both teammates, the latency label and the ticker announcing the downed one.</summary>
public sealed class MultiplayerHudDemoTests() : DesktopProgramTest("mp-hud")
{
    [Fact]
    public void The_screen_shows_the_cards_radar_latency_and_ticker_of_a_co_op_match()
    {
        var image = PlayScript(nameof(MultiplayerHudDemoTests), 1f / 30f, 4.2f, [], [(4f, "hud")],
            "--demo", "mp-hud", "--backend", "http://127.0.0.1:9", "--backend-anonymous", "http://127.0.0.1:9", "--rooms", "127.0.0.1:9", "--width", "1280", "--height", "720")["hud"];

        static bool Red(int r, int g, int b) => r > 180 && g < 80 && b < 80;
        static bool Amber(int r, int g, int b) => r > 200 && g is > 150 and < 210 && b < 80;
        static bool Downed(int r, int g, int b) => r > g + 30 && g > b && r is > 80 and < 160;
        var selfMuted = Pixels.Count(image, 205, 435, 245, 470, Red);
        Assert.True(selfMuted > 15, $"only {selfMuted} red pixels of the downed teammate's muted sound mark");
        var downed = Pixels.Count(image, 22, 440, 70, 494, Downed);
        Assert.True(downed > 1000, $"only {downed} pixels of the downed card's look");
        var dots = Pixels.Count(image, 700, 40, 930, 180, Amber);
        Assert.True(dots > 60, $"only {dots} amber pixels of the radar's two teammates");
        var ticker = Pixels.Count(image, 324, 40, 590, 75, (r, g, b) => r > 200 && g > 180 && b < 170);
        Assert.True(ticker > 80, $"only {ticker} pixels of the ticker's text");
        var ping = Pixels.Count(image, 980, 110, 1070, 145, (r, g, b) => g > 180 && r is > 120 and < 210 && b < 200);
        Assert.True(ping > 30, $"only {ping} pixels of the latency label");
    }
}
