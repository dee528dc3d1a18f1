namespace EndToEnd.Tests;

/// <summary>
/// The mission HUD's rarer screens in the real window, in the bank: the damage numbers over a shot guard in the
/// scripted player's fire fight, and, with the player standing in the street after the intro, the sniper scope's black
/// borders, a toast and the death effect. The screenshots stay under TestResults/screens/hud/.
/// </summary>
public sealed class HudRareScreensTests() : DesktopProgramTest("hud-rare")
{
    const string Test = "hud";
    static readonly string[] Offline = ["--demo", "heist", "--backend", "http://127.0.0.1:9", "--backend-anonymous", "http://127.0.0.1:9", "--rooms", "127.0.0.1:9", "--width", "1280", "--height", "720"];

    protected override float? DrawBefore => 1f;

    // The scope's black borders either side of its circle; a toast's light box across the middle; the death effect's
    // grey picture; a head hit's orange number over the street.
    [Fact]
    public void The_scope_a_toast_the_death_effect_and_damage_numbers_show_over_the_bank()
    {
        var shots = PlayScript(Test, 1f / 30f, 29f,
            [
                """{ "at": 14, "switch": "damageNumbers", "hold": 0.5 }""",
                """{ "at": 16, "switch": "sniperScope", "hold": 4 }""",
                """{ "at": 22, "switch": "toast", "hold": 1 }""",
                """{ "at": 25, "switch": "playerDeath", "hold": 1 }""",
            ],
            [(14.2f, "damage-numbers"), (18.5f, "sniper-scope"), (23f, "toast"), (28f, "death")], Offline);

        static bool Black(int r, int g, int b) => r < 12 && g < 12 && b < 12;
        var borders = Pixels.Count(shots["sniper-scope"], 0.02, 0.4, 0.2, 0.95, Black);
        Assert.True(borders > 0.8 * 0.18 * 1280 * 0.55 * 720, $"only {borders} black pixels of the scope's border");
        var toast = Pixels.Count(shots["toast"], 0.3, 0.52, 0.7, 0.6, (r, g, b) => r > 200 && g > 200 && b > 200);
        Assert.True(toast > 0.3 * 0.4 * 1280 * 0.08 * 720, $"only {toast} light pixels of the toast's box");
        var colourful = Pixels.Count(shots["death"], 0.0, 0.0, 1.0, 1.0, (r, g, b) => Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) > 40);
        Assert.True(colourful < 0.05 * 1280 * 720, $"{colourful} coloured pixels left in the death effect's grey picture");
        var digits = Pixels.Count(shots["damage-numbers"], 0.5, 0.38, 0.65, 0.5, (r, g, b) => r > 200 && g > 120 && b < 90);
        Assert.True(digits > 50, $"only {digits} orange pixels of the head hit's number");
    }
}
