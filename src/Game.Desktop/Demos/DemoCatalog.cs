/*
 * Ties an option value to a scene name and to the method that registers the scene, so that a
 * caller can look a demo up with Find, run its register action and then load the scene by name.
 * The entries written out here only store that action without running it. Find and Options both
 * read All, so an entry added there can be found and is listed at once.
 */
namespace Game.Desktop.Demos;

/// <summary>The demo scenes the command line's --demo option opens, by option value.</summary>
public static class DemoCatalog
{
    public readonly record struct Demo(string option, string sceneName, Action register);

    /// <summary>
    /// The order counts twice: Options lists the values in it, and Find returns the first match, so
    /// a repeated option would hide the later entry. The level demos are spread in at their place
    /// in the row.
    /// </summary>
    public static readonly IReadOnlyList<Demo> All =
    [
        new(FirstScene.Option, FirstScene.Name, FirstScene.Register),
        new(UiGallery.Option, UiGallery.Name, UiGallery.Register),
        new(CharacterDemo.Option, CharacterDemo.Name, CharacterDemo.Register),
        new(AdDemo.Option, AdDemo.Name, AdDemo.Register),
        new(BenchmarkDemo.Option, BenchmarkDemo.Name, BenchmarkDemo.Register),
        new(LanguageDemo.Option, LanguageDemo.Name, LanguageDemo.Register),
        new(ScreenEffectsDemo.Option, ScreenEffectsDemo.Name, ScreenEffectsDemo.Register),
        new(HeistDemo.Option, HeistDemo.Name, HeistDemo.Register),
        new(CompanionHeistDemo.Option, CompanionHeistDemo.Name, CompanionHeistDemo.Register),
        .. LevelDemos.All,
        new(CarsDemo.Option, CarsDemo.Name, CarsDemo.Register),
        new(WeaponsDemo.Option, WeaponsDemo.Name, WeaponsDemo.Register),
        new(CombatEffectsDemo.Option, CombatEffectsDemo.Name, CombatEffectsDemo.Register),
        new(SkinsDemo.Option, SkinsDemo.Name, SkinsDemo.Register),
        new(InfluenceDemo.Option, InfluenceDemo.Name, InfluenceDemo.Register),
        new(ZonesDemo.Option, ZonesDemo.Name, ZonesDemo.Register),
        new(PopupDemo.Option, PopupDemo.Name, PopupDemo.Register),
        new(PlayerHitsDemo.Option, PlayerHitsDemo.Name, PlayerHitsDemo.Register),
        new(LoadoutViewsDemo.Option, LoadoutViewsDemo.Name, LoadoutViewsDemo.Register),
        new(ShopViewsDemo.Option, ShopViewsDemo.Name, ShopViewsDemo.Register),
        new(VaultDemo.Option, VaultDemo.Name, VaultDemo.Register),
        new(EndScreenDemo.Option, EndScreenDemo.Name, EndScreenDemo.Register),
        new(RewardViewsDemo.Option, RewardViewsDemo.Name, RewardViewsDemo.Register),
        new(LobbyDemo.Option, LobbyDemo.Name, LobbyDemo.Register),
        new(LobbyDemo.PvPOption, LobbyDemo.PvPName, LobbyDemo.RegisterPvP),
        new(LobbyDemo.CrewOption, LobbyDemo.CrewName, LobbyDemo.RegisterCrew),
        new(LobbyDemo.DiamondsOption, LobbyDemo.DiamondsName, LobbyDemo.RegisterDiamonds),
        new(PvPDemo.Option, PvPDemo.Name, PvPDemo.Register),
        new(MultiplayerHudDemo.Option, MultiplayerHudDemo.Name, MultiplayerHudDemo.Register),
        new(TestRangeDemo.Option, TestRangeDemo.Name, TestRangeDemo.Register),
        new(JailDemo.Option, JailDemo.Name, JailDemo.Register),
    ];

    /// <summary>
    /// Compares exactly, case included: "ad" finds the ad demo, while "Ad" does not match it. A
    /// value that no entry has gives null, not an empty Demo.
    /// </summary>
    public static Demo? Find(string? option)
    {
        foreach (var demo in All)
            if (demo.option == option)
                return demo;
        return null;
    }

    /// <summary>
    /// Joined anew on each read, in list order; three neighbouring entries give
    /// "character|ad|benchmark".
    /// </summary>
    public static string Options => string.Join("|", All.Select(d => d.option));
}
