namespace EndToEnd.Tests;

/// <summary>
/// A newcomer's first start opens the first tutorial mission; these script events pause it once its HUD is up and tap
/// the pause panel's skip, which takes the newcomer to the menu. The script's clock waits for each, so the events
/// after them keep their marks counted from the skip; both clicks are let go before 1 s, since a later event that
/// waits holds the clock, and with it a click's release.
/// </summary>
public static class TutorialSkip
{
    public static readonly string[] Events =
    [
        """{ "at": 0, "click": "NewPauseButton", "waitFor": "NewPauseButton", "wait": 120 }""",
        """{ "at": 0.5, "click": "SkipTutorial", "waitFor": "SkipTutorial", "wait": 10 }""",
    ];
}
