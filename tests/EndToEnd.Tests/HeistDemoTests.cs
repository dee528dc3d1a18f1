namespace EndToEnd.Tests;

/// <summary>Opens the bank level of mission 634 in the real window as its player sees it at the start: the bank's
/// front with its gilded sign on the left, the sky over the street on the right, and the masked crook from behind in
/// the middle.</summary>
public sealed class HeistDemoTests() : DesktopProgramTest("heist")
{
    [Fact]
    public void The_heist_demo_shows_the_player_before_the_bank()
    {
        var image = Screenshot(960, 540, 20, "--demo", "heist", "--backend", "http://127.0.0.1:9", "--backend-anonymous", "http://127.0.0.1:9", "--rooms", "127.0.0.1:9");

        var sign = Pixels.Count(image, 0.0, 0.0, 0.6, 0.3, (r, g, b) => r > 170 && g > 130 && b < 90);
        Assert.True(sign > 1500, $"only {sign} gold pixels of the bank's sign");
        var facade = Pixels.Count(image, 0.0, 0.05, 0.6, 0.6, (r, g, b) => r > 180 && g > 150 && b > 110 && r > b + 30);
        Assert.True(facade > 20000, $"only {facade} pixels of the bank's front");
        var sky = Pixels.Count(image, 0.65, 0.0, 1.0, 0.5, (r, g, b) => b > r + 40 && b > g + 20);
        Assert.True(sky > 20000, $"only {sky} sky pixels over the street");
        var player = Pixels.Count(image, 0.3, 0.5, 0.6, 1.0, (r, g, b) => b > g + 10 && r > g);
        Assert.True(player > 5000, $"only {player} pixels of the player's jacket");
    }
}
