/*
 * Loads the lobby prefab into a scene fixture and drives it with simulated ticks, comparing the
 * stopwatch image's fill after a shown, a hidden and a second shown stretch. The three stretches
 * build on one another, so their order matters.
 */
using Engine;
using Engine.UI;
using Game.Tests.Scene;

namespace Game.Tests.Ui.MissionSelect.Lobby;

/// <summary>The shipped lobby's stopwatch beside the search box: it turns while the lobby shows, waits while it is hidden, and goes with the box.</summary>
public sealed class LobbyStopwatchTests
{
    [Fact]
    public void The_search_stopwatch_empties_once_in_ten_seconds_while_the_lobby_shows_and_holds_its_fill_while_hidden()
    {
        using var fixture = new SceneFixture();
        var lobby = EngineObject.Instantiate(Resources.Load<GameObject>("UiElements/Lobby")!);
        var watch = lobby.GetComponentInChildren<StopWatchFill>(true);
        Assert.NotNull(watch);
        Assert.Equal("Gradient", watch.transform.parent!.name);
        var fill = watch.Stopwathcfill!;
        Assert.Equal(ImageType.Filled, fill.type);
        var panel = lobby.GetComponent<ShowHidePaneleFade>()!;
        Assert.Same(lobby.GetComponent<CanvasGroup>(), watch.ParentCanvasGroup);

        panel.ShowInstantly();
        EngineSandbox.Tick(30, 0.1f);
        // Thirty ticks of 0.1 s are 3 of the 10 seconds, which leaves 1 - 0.3 = 0.7.
        Assert.Equal(0.7f, fill.fillAmount, 2);

        panel.HideInstantly();
        EngineSandbox.Tick(30, 0.1f);
        Assert.Equal(0.7f, fill.fillAmount, 2);

        panel.ShowInstantly();
        EngineSandbox.Tick(80, 0.1f);
        // Eight more seconds pass empty and start over: 0.7 - 0.8 + 1 = 0.9.
        Assert.Equal(0.9f, fill.fillAmount, 2);
        Assert.Empty(fixture.Errors);
    }
}
