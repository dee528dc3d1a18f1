/*
 * Drives the loading screen through level loads in the engine sandbox and checks when it covers
 * the game, when it hides and which tip it gives. Tests get the screen from MakeScreen; those that
 * load a level then call LoadLevel and step the engine until a condition holds or the allowance
 * runs out. The menu becoming the active scene and the screen hiding are two separate moments, so
 * they can be waited for one after the other. The tip tests work from the stored TipsIndex and the
 * shipped localization file instead.
 */
using Engine;
using Engine.SceneManagement;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Boot;

public class LoadingScreenTests : BootTest
{
    /// <summary>
    /// Tip numbers in the order they are given. TipsIndex is a position in this order, not a tip
    /// number: position 18 holds tip 12, and position 20, the last, holds tip 20.
    /// </summary>
    static readonly int[] ShownTips = [19, 24, 7, 25, 21, 8, 1, 3, 2, 5, 4, 6, 16, 18, 17, 11, 14, 15, 12, 22, 20];

    static LoadingScreen MakeScreen()
    {
        new GameObject("Boot").AddComponent<InstantiateLoadingScreen>();
        return LoadingScreen.Instance!;
    }

    [Fact]
    public void A_level_load_passes_the_empty_scene_fills_the_bar_and_hides_half_a_second_after_the_target_loads()
    {
        var screen = MakeScreen();
        Assert.True(screen.IsHidden());
        var loaded = new List<string>();
        SceneManager.sceneLoaded += (scene, _) => loaded.Add(scene.name);
        var bar = screen.GetComponentInChildren<ProgressBar>()!;

        screen.LoadLevel(GameScenes.MenuNew, "test");
        Assert.True(screen.LoadingStartedAndClearingInProgress);
        Assert.True(EngineSandbox.RunUntil(() => CheckActiveScene.IsMenu(), 50, 0.1f));

        Assert.Equal([GameScenes.EmptyLoadingScene, GameScenes.MenuNew], loaded);
        Assert.False(screen.LoadingStartedAndClearingInProgress);
        // The menu is already active here but the screen is still up, which is what proves the
        // delay before hiding; the next wait then sees it end.
        Assert.False(screen.IsHidden());
        Assert.True(EngineSandbox.RunUntil(screen.IsHidden, 30, 0.1f));
        // The lower bound shows that the bar moved off zero during the load.
        Assert.InRange(bar.Fill, 0.01f, 1f);
        Assert.Same(screen, LoadingScreen.Instance);
        Assert.DoesNotContain(log.Errors, e => e.Contains("Error", StringComparison.Ordinal));
    }

    // In a match the screen hides once every player has loaded; when the last one did so while the scene set itself
    // up, the all-loaded callback has gone before the screen asks for it.
    [Fact]
    public void In_a_match_whose_players_all_loaded_the_scene_before_it_finished_the_loading_screen_still_hides()
    {
        var screen = MakeScreen();
        Platform.Rooms.PhotonNetwork.OfflineMode = false;
        MultiplayerManager.Instance.CurrentMatch = new MPMatch();
        try
        {
            // Checked before the load because the case depends on it: a fresh match already counts
            // everyone as loaded, so no later callback can be what hides the screen.
            Assert.True(MultiplayerManager.Instance.CurrentMatch.EveryPlayerLoadedScene);

            screen.LoadLevel(GameScenes.MenuNew, "test");

            Assert.True(EngineSandbox.RunUntil(() => CheckActiveScene.IsMenu(), 50, 0.1f));
            Assert.True(EngineSandbox.RunUntil(screen.IsHidden, 30, 0.1f), "the loading screen waits for an all-loaded callback that has gone");
        }
        finally
        {
            // The manager is a shared instance, so the match is taken away even when an assertion
            // fails.
            MultiplayerManager.Instance.CurrentMatch = null;
        }
    }

    [Fact]
    public void While_it_is_shown_the_loading_screen_takes_the_pointer_so_no_click_reaches_the_screen_beneath()
    {
        var screen = MakeScreen();
        var events = new GameObject("EventSystem").AddComponent<Engine.UI.EventSystem>();
        var hits = new List<Engine.UI.RaycastResult>();
        bool Covered()
        {
            // The list is reused between calls, so hits from the earlier raycast have to go or the
            // second check would still see them.
            hits.Clear();
            events.RaycastAll(new Engine.UI.PointerEventData(events) { position = new System.Numerics.Vector2(Engine.Rendering.Screen.width / 2f, Engine.Rendering.Screen.height / 2f) }, hits);
            return hits.Exists(h => h.gameObject is { } hit && hit.transform.IsChildOf(screen.transform));
        }

        screen.LoadLevel(GameScenes.MenuNew, "test");
        EngineSandbox.Tick(2, 0.1f);
        Assert.True(Covered());

        // One wait spans both the load and the delay before hiding, hence 80 where the first test
        // allows 50 and then 30.
        Assert.True(EngineSandbox.RunUntil(screen.IsHidden, 80, 0.1f));
        Assert.False(Covered());
    }

    [Fact]
    public void A_second_loading_screen_does_not_replace_the_first()
    {
        var first = MakeScreen();
        new GameObject("Again").AddComponent<InstantiateLoadingScreen>();

        Assert.Same(first, LoadingScreen.Instance);
        Assert.Equal(2, EngineObject.FindObjectsOfType<LoadingScreen>().Length);
    }

    /// <summary>
    /// A missing position starts at 0 and gives tip 19. Position 20 is the last, so 0 is stored
    /// next; 21 and 40 lie past the end and count as 0, giving tip 19 and storing 1.
    /// </summary>
    [Theory]
    [InlineData(null, 19, 1)]
    [InlineData(1, 24, 2)]
    [InlineData(18, 12, 19)]
    [InlineData(20, 20, 0)]
    [InlineData(21, 19, 1)]
    [InlineData(40, 19, 1)]
    public void Tips_rotate_through_the_fixed_order_and_the_position_is_kept(int? stored, int tip, int nextStored)
    {
        if (stored is { } index)
            KeyValueStore.SetInt("TipsIndex", index);
        var screen = MakeScreen();

        var key = "Tip_" + tip + (tip == 12 ? "_LP" : "");
        Assert.Equal(LocalizationController.GetSingleText(key), screen.GetTip());
        // Equal texts alone could also come from a key that has no entry, so the key itself is
        // looked up.
        Assert.True(LocalizationController.AllEntriesDictionary!.ContainsKey(key));
        Assert.Equal(nextStored, KeyValueStore.GetInt("TipsIndex"));
    }

    [Fact]
    public void Every_shown_tip_has_a_text_in_every_language()
    {
        // Indexes the shipped entries by their Key. A duplicate key throws here, and a tip without
        // an entry throws at the lookup in the loop.
        var entries = ((JArray)JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "resources", "Localization.json")))["result"]!)
            .Cast<JObject>().ToDictionary(e => (string)e["Key"]!);
        foreach (var tip in ShownTips)
        {
            var entry = entries["Tip_" + tip + (tip == 12 ? "_LP" : "")];
            Assert.All(entry.Properties(), p => Assert.False(string.IsNullOrWhiteSpace((string?)p.Value), $"Tip_{tip} {p.Name}"));
        }
    }
}
