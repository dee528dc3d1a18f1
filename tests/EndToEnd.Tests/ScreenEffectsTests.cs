/*
 * Runs the demo once per test with a named effect, then judges the single screenshot by counting
 * or averaging pixels in fixed regions. Shot passes the effect name through a process-wide
 * environment variable; RedBox and Floor measure the two parts of the scene that several tests
 * share. The plain picture sets the reference: its floor limits are what the gas and kill
 * thresholds must lie beyond.
 */
using StbImageSharp;

namespace EndToEnd.Tests;

/// <summary>Opens the screen effects demo in the real window with one effect held and checks the picture by regions:
/// the red box to the left, the grey floor below, the two time bars at the top left.</summary>
public sealed class ScreenEffectsTests() : DesktopProgramTest("effects")
{
    const string EffectVariable = "HEIST_DEMO_EFFECT";

    ImageResult Shot(string effect)
    {
        // The old value is put back even when the screenshot throws, so no effect leaks into a
        // later run; a null here removes the variable again.
        var before = Environment.GetEnvironmentVariable(EffectVariable);
        Environment.SetEnvironmentVariable(EffectVariable, effect);
        try
        {
            return Screenshot(640, 360, 40, "--demo", "effects");
        }
        finally
        {
            Environment.SetEnvironmentVariable(EffectVariable, before);
        }
    }

    static int RedBox(ImageResult image) => Pixels.Count(image, 0.3, 0.4, 0.42, 0.58, (r, g, b) => r > 150 && g < 60 && b < 60);

    static (double r, double g, double b) Floor(ImageResult image) => Pixels.Average(image, 0.1, 0.75, 0.9, 0.95);

    [Fact]
    public void Without_an_effect_the_scene_shows_plainly()
    {
        var image = Shot("none");

        Assert.True(RedBox(image) > 800, $"only {RedBox(image)} red pixels of the box");
        var (r, g, b) = Floor(image);
        Assert.True(Math.Abs(r - g) < 12 && Math.Abs(g - b) < 12 && r is > 120 and < 185, $"the floor is not plain grey ({r:F0}, {g:F0}, {b:F0})");
    }

    [Fact]
    public void A_flash_bang_whites_the_screen_out()
    {
        var image = Shot("flash");

        // The box covers 0.9 by 0.8 of the picture, 165,888 pixels, and nine tenths of them, about
        // 149,300, must be nearly white.
        var white = Pixels.Count(image, 0.05, 0.15, 0.95, 0.95, (r, g, b) => r > 235 && g > 235 && b > 235);
        Assert.True(white > 0.9 * 0.9 * 0.8 * 640 * 360, $"only {white} white pixels");
    }

    [Fact]
    public void Tear_gas_lays_a_yellow_green_haze_over_the_picture()
    {
        var image = Shot("gas");

        var (r, g, b) = Floor(image);
        // A plain floor cannot pass, since its green and blue differ by less than 12.
        Assert.True(g > b + 30 && r > b + 20, $"the floor is not hazed yellow-green ({r:F0}, {g:F0}, {b:F0})");
    }

    [Fact]
    public void A_kill_flashes_the_picture_brighter()
    {
        var image = Shot("kill");

        var (r, g, b) = Floor(image);
        Assert.True((r + g + b) / 3 > 190, $"the floor is not brightened ({r:F0}, {g:F0}, {b:F0})");
    }

    [Fact]
    public void Death_drains_the_colour_from_the_picture()
    {
        var image = Shot("death");

        Assert.Equal(0, RedBox(image));
        // Colour is the gap between the strongest and weakest channel: (120, 100, 95) gives 25 and
        // still counts as grey.
        var coloured = Pixels.Count(image, 0, 0.1, 1, 1, (r, g, b) => Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) > 30);
        Assert.True(coloured < 200, $"{coloured} pixels still show colour");
    }

    [Fact]
    public void Slow_motion_runs_game_time_at_half_the_real_time()
    {
        var image = Shot("slow");

        var realTime = Pixels.Count(image, 0, 0.06, 0.8, 0.12, (r, g, b) => r > 200 && g > 170 && b < 80);
        var gameTime = Pixels.Count(image, 0, 0.17, 0.8, 0.23, (r, g, b) => r < 80 && g > 170 && b > 200);
        Assert.True(realTime > 1500, $"the real-time bar has only {realTime} pixels");
        // Both boxes are equally wide and nearly equally tall, so the pixel ratio stands for the
        // bars' lengths: 3,000 against 6,000 gives 0.5. The minimum checked before it keeps the
        // divisor above zero.
        Assert.InRange((double)gameTime / realTime, 0.35, 0.7);
    }
}
