namespace EndToEnd.Tests;

/// <summary>Opens the bank level of mission 634 in the real window as its player sees it at the start: the bank's
/// front with its gilded sign on the left, the brick building beside it on the right, and the masked crook from
/// behind in the middle.</summary>
public sealed class HeistDemoTests() : DesktopProgramTest("heist")
{
    // Only the second before each screenshot is drawn, so the play reaches the vault room's drill in well under a minute.
    protected override float? DrawBefore => 1f;

    /// <summary>Holds the script until the HUD's pause button can be reached: the mission's intro is over.</summary>
    internal const string IntroOver = """{ "at": 0.5, "waitFor": "NewPauseButton", "wait": 60 }""";

    // The first drill the pool hands out, once the scripted player mounts it.
    const string MountedDrill = "Props_Drill004";

    [Fact]
    public void The_heist_demo_shows_the_player_before_the_bank()
    {
        // The start's view comes once the intro's flight is over and the HUD is up, a second later, with the fade lifted.
        var image = PlayScript(nameof(HeistDemoTests), 1f / 30f, 2.5f, [IntroOver], [(1.5f, "start")], "--demo", "heist", "--width", "960", "--height", "540",
            "--backend", "http://127.0.0.1:9", "--backend-anonymous", "http://127.0.0.1:9", "--rooms", "127.0.0.1:9")["start"];

        var sign = Pixels.Count(image, 0.0, 0.0, 0.6, 0.3, (r, g, b) => r > 170 && g > 130 && b < 90);
        Assert.True(sign > 1500, $"only {sign} gold pixels of the bank's sign");
        var facade = Pixels.Count(image, 0.0, 0.05, 0.6, 0.6, (r, g, b) => r > 180 && g > 150 && b > 110 && r > b + 30);
        Assert.True(facade > 20000, $"only {facade} pixels of the bank's front");
        var neighbour = Pixels.Count(image, 0.65, 0.0, 1.0, 0.5, (r, g, b) => r > g + 40 && r > b + 50);
        Assert.True(neighbour > 20000, $"only {neighbour} brick pixels of the building beside the bank");
        // The vest's shoulder straps cover part of the jacket's back.
        var player = Pixels.Count(image, 0.3, 0.5, 0.6, 1.0, (r, g, b) => b > g + 10 && r > g);
        Assert.True(player > 4000, $"only {player} pixels of the player's jacket");
    }

    // The scripted player takes the demo over through the touch screen: the intro flies over the bank without the HUD,
    // then the player fights his way into the lobby under the HUD's health bar, ammunition, objective rows and
    // crosshair, and on into the vault room, where the picture is taken as his first drill goes on and the objective
    // rows show the drilling under its gold line. The screenshots stay under TestResults/screens/ for a
    // person to look at.
    [Fact]
    public void The_scripted_player_plays_the_heist_demo_from_its_intro_through_a_fire_fight_under_the_HUD_to_the_drill()
    {
        var drillShot = System.Text.Json.JsonSerializer.Serialize(ScreenPath(nameof(HeistDemoTests), "drill"));
        var shots = PlayScript(nameof(HeistDemoTests), 1f / 30f, 41f,
            ["""{ "at": 0.5, "player": "heist" }""", $$"""{ "at": 40, "screenshot": {{drillShot}}, "waitFor": "{{MountedDrill}}", "wait": 90 }"""],
            [(8f, "intro"), (15.5f, "firefight")],
            "--demo", "heist", "--backend", "http://127.0.0.1:9", "--backend-anonymous", "http://127.0.0.1:9", "--rooms", "127.0.0.1:9", "--width", "1280", "--height", "720");
        LookGallery.Keep("bank-lobby-fight", ScreenPath(nameof(HeistDemoTests), "firefight"));
        LookGallery.Keep("drill", ScreenPath(nameof(HeistDemoTests), "drill"));

        static bool Red(int r, int g, int b) => r > 180 && g < 80 && b < 80;
        // Text is drawn smoothed: its light pixels count.
        static bool Light(int r, int g, int b) => r > 180 && g > 180 && b > 180;
        var introHealth = Pixels.Count(shots["intro"], 0.01, 0.02, 0.2, 0.06, Red);
        Assert.True(introHealth < 200, $"{introHealth} red pixels of a health bar over the intro");
        var fight = shots["firefight"];
        var health = Pixels.Count(fight, 0.01, 0.02, 0.2, 0.06, Red);
        Assert.True(health > 2000, $"only {health} red pixels of the health bar in the fire fight");
        // The clip and the rounds beyond it, on the primary weapon's panel.
        var ammunition = Pixels.Count(fight, 0.86, 0.19, 0.95, 0.25, Light);
        Assert.True(ammunition > 30, $"only {ammunition} pixels of the ammunition count");
        var objectives = Pixels.Count(fight, 0.06, 0.23, 0.32, 0.35, Light);
        Assert.True(objectives > 200, $"only {objectives} pixels of the objective rows' text");
        // The crosshair's upright bar, as he fights the first cop in the lobby with his gun raised, is lighter than the picture
        // beside it.
        var bar = Pixels.Average(fight, 638 / 1280.0, 350 / 720.0, 642 / 1280.0, 370 / 720.0);
        var beside = Pixels.Average(fight, 626 / 1280.0, 350 / 720.0, 630 / 1280.0, 370 / 720.0);
        Assert.True(bar.g > beside.g + 15, $"no crosshair at the centre: {bar} against {beside} beside it");

        var drill = Screen(nameof(HeistDemoTests), "drill");
        var line = Pixels.Count(drill, 0.03, 0.22, 0.33, 0.5, (r, g, b) => r > 200 && g > 150 && b < 90);
        Assert.True(line > 600, $"only {line} pixels of a drilling row's gold line: did {MountedDrill} come (see the log)?");
    }

    // The keyboard-and-mouse play answers a script as it answers a person: W walks the player on into the street, a
    // move of the mouse turns the view, and the left button fires, which the clip's count shows.
    [Fact]
    public void The_heist_demo_walks_turns_and_fires_on_a_scripts_keys_and_mouse()
    {
        var shots = PlayScript(nameof(HeistDemoTests) + "Keys", 1f / 30f, 16f,
            ["""{ "at": 12, "key": "W", "hold": 3 }""", """{ "at": 12.5, "mouse": [760, 360] }""", """{ "at": 13, "key": "Mouse0", "hold": 2 }"""],
            [(11.9f, "before"), (15.5f, "after")],
            "--demo", "heist", "--backend", "http://127.0.0.1:9", "--backend-anonymous", "http://127.0.0.1:9", "--rooms", "127.0.0.1:9", "--width", "1280", "--height", "720");

        var (before, after) = (shots["before"], shots["after"]);
        var scene = Pixels.Changed(before, after, 0.05, 0.4, 0.95, 0.72);
        Assert.True(scene > 0.3, $"only {scene:P0} of the view changed while W was held and the mouse moved");
        // The clip's count on the primary weapon's panel.
        var clip = Pixels.Changed(before, after, 0.86, 0.19, 0.95, 0.25);
        Assert.True(clip > 0.02, $"only {clip:P1} of the clip's count changed while the left button was held");
    }

    // The HUD as the bank's player sees it once the intro has handed the mission over, at the window sizes a desktop
    // opens: drawn for 1280x720, it shrinks with a smaller window, so the health bar keeps its share of the top left.
    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_heist_demos_hud_keeps_its_layout_at_each_window_size(int width, int height)
    {
        var name = $"hud-{width}x{height}";
        var shots = PlayScript("HudScreens", 1f / 30f, 14f, [], [(13.5f, name)],
            "--demo", "heist", "--backend", "http://127.0.0.1:9", "--backend-anonymous", "http://127.0.0.1:9", "--rooms", "127.0.0.1:9",
            "--width", $"{width}", "--height", $"{height}");

        var scale = Math.Min(1.0, width / 1280.0);
        var health = Pixels.Count(shots[name], 16 * scale / width, 16 * scale / height, 276 * scale / width, 46 * scale / height, (r, g, b) => r > 180 && g < 80 && b < 80);
        Assert.True(health > 2000 * scale * scale, $"only {health} red pixels of the health bar at {width}x{height}");
    }
}
