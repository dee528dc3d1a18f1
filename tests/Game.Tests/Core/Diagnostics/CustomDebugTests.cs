/*
 * Checks the colour tag that CustomDebug puts around a message, by logging and reading back the
 * entries that the CoreTest base class records from the engine's log event. Codes given as strings
 * and Color values take different routes, which shows in the letter case of the result.
 */
using Engine;

namespace Game.Tests.Core;

public class CustomDebugTests : CoreTest
{
    [Theory]
    [InlineData("#FFAA00", "<color=#ffaa00>Joined room</color>")]
    [InlineData("#00ff7f", "<color=#00ff7f>Joined room</color>")]
    [InlineData("red", "<color=gray>Joined room</color>")]
    [InlineData("#ffaa0", "<color=gray>Joined room</color>")]
    [InlineData("ffaa00", "<color=gray>Joined room</color>")]
    [InlineData("#ffaa00ff", "<color=gray>Joined room</color>")]
    public void Lines_carry_the_lower_cased_colour_code_or_gray(string code, string expected)
    {
        CustomDebug.Log("Joined room", code);
        Assert.Equal([(expected, LogType.Log)], Logged);
    }

    [Fact]
    public void White_is_the_default_and_colour_values_become_upper_case_hex()
    {
        CustomDebug.Log("plain");
        // Channels are clamped to 0..1 and scaled to 255, and alpha is dropped: 0.5 gives 127.5,
        // written as 80, and 0.0392 gives 9.996, written as 0A.
        CustomDebug.Log("tinted", new Color(1f, 0.5f, 0f, 0.2f));
        CustomDebug.Log("clamped", new Color(-1f, 2f, 0.0392f, 1f));
        Assert.Equal(
            ["<color=#ffffff>plain</color>", "<color=#FF8000>tinted</color>", "<color=#00FF0A>clamped</color>"],
            Logged.Select(e => e.Message));
    }

    [Theory]
    [InlineData("#a1B2c3", true)]
    [InlineData("#a1b2cg", false)]
    [InlineData("", false)]
    public void Valid_codes_are_a_hash_and_six_hex_digits(string code, bool valid) => Assert.Equal(valid, CustomDebug.ValidHashCode(code));
}
