/// <summary>
/// What opening one menu screen does besides its back-stack entry: the panel, the popups, the title, the background,
/// the header calls in order, the particles, the analytics screen name and the 3D preview preset.
/// </summary>
public sealed record MenuScreen(
    string Panel,
    MenuScreen.PopupStep Popups,
    MenuScreen.TitleStep Title,
    bool Background,
    MenuScreen.HeaderStep[] Header,
    bool Particles,
    string? ScreenName)
{
    /// <summary>The preview camera and light preset the screen shows its 3D stand with; none switches every preset off.</summary>
    public string? Preview { get; init; }

    public enum PopupStep
    {
        /// <summary>Close the active popup and drop the queue, after the panel switch.</summary>
        Close,

        /// <summary>Close the popups before the panel switch (the shop card screens).</summary>
        CloseFirst,

        /// <summary>Release the queue, so the next queued popup opens.</summary>
        Release,

        CloseUnlessPaused,
        Untouched,
    }

    public enum TitleStep
    {
        PlayerName,
        Unchanged,

        /// <summary>The text the operation passes, in capitals.</summary>
        Given,
    }

    public enum HeaderStep
    {
        Show,
        Hide,
        ShowInfo,
        HideInfo,
        ShowSettings,
        ShowBack,
        SetSettingsSelected,
    }
}
