/*
 * Checks the components that lock, hide or highlight interface elements by tutorial state, region,
 * beta flag or player level. One test plays a scripted click in the shipped menu scene; the others
 * build small objects, set static player data and tick a few frames so the component under test
 * can react. Toasts are caught through the static InfoMessageControl.Shown hook, which the
 * constructor sets and Dispose clears. Tests that change the beta flag, the configuration or the
 * armour cards put them back in a finally block, because that state outlives the test.
 */
using Assets.DataModels;
using Engine;
using Engine.InputSystem.Scripting;
using Engine.SceneManagement;
using Engine.UI;
using Game.Tests.MissionSelect;
using Game.Tests.Profile;
using Game.Tests.Scene;

namespace Game.Tests.Tutorial;

/// <summary>The gates beside a button's tutorial hold: the tutorial's and the region's locks, the beta switch and the upgrade hint.</summary>
public sealed class TutorialGateTests : IDisposable
{
    /// <summary>
    /// Seconds per frame: 30 ticks are 0.6 s of game time.
    /// </summary>
    const float Frame = 0.02f;
    readonly SceneFixture fixture = new();
    readonly List<string> toasts = [];

    public TutorialGateTests() => InfoMessageControl.Shown = toasts.Add;

    public void Dispose()
    {
        InfoMessageControl.Shown = null;
        fixture.Dispose();
    }

    [Fact]
    public void In_the_tutorial_the_headers_cash_stays_locked_and_its_catcher_tells_the_level_the_shop_opens_at()
    {
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MenuIndex);
        EngineSandbox.Tick(30, Frame);
        TutorialProfile.Set(true);
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var cash = GameObject.Find("Cash")!;
        // Asks for the button to be enabled while the tutorial is on; the assertion after the
        // click shows that the gate still wins.
        cash.GetComponent<ButtonControl>()!.EnableButtonWithAditional();

        ScriptRunner.Run(new PlayScript { step = Frame, duration = 0.3f, events = [new PlayScriptEvent { at = 0.1f, click = "LockedCatcher" }] });

        Assert.False(cash.GetComponent<Button>()!.interactable);
        var toast = Assert.Single(toasts);
        // Only the text before the number is pinned, so the test holds whatever level the shop
        // opens at.
        Assert.StartsWith("The shop opens at level ", toast, StringComparison.Ordinal);
        Assert.DoesNotContain("#", toast, StringComparison.Ordinal);

        // After the tutorial the gate lets go of nothing itself, and re-locks nothing another unlocked.
        TutorialProfile.Set(false);
        EngineSandbox.Tick(5, Frame);
        // Still locked five frames after the tutorial ended: the button opens only through the
        // explicit enable call that follows, and must then stay open for five more frames.
        Assert.False(cash.GetComponent<Button>()!.interactable);
        cash.GetComponent<ButtonControl>()!.EnableButtonWithAditional();
        EngineSandbox.Tick(5, Frame);
        Assert.True(cash.GetComponent<Button>()!.interactable);
        Assert.False(cash.transform.Find("LockedCatcher")!.gameObject.activeSelf);
    }

    /// <summary>
    /// Builds a button with a catcher and a TGate beside it. The object stays inactive until the
    /// end, so that the gate first wakes with the Button, the AdditionalButton and the fields given
    /// by setUp in place. Adding the gate to an active object would let it start before setUp has
    /// run.
    /// </summary>
    static (ButtonControl Control, GameObject Catcher) GatedButton<TGate>(Action<TGate> setUp) where TGate : Behaviour
    {
        var go = new GameObject("Gated", typeof(RectTransform));
        go.SetActive(false);
        go.AddComponent<Image>();
        go.AddComponent<Button>();
        var catcher = new GameObject("Catcher", typeof(RectTransform));
        catcher.transform.SetParent(go.transform, false);
        var control = go.AddComponent<ButtonControl>();
        control.AdditionalButton = catcher;
        setUp(go.AddComponent<TGate>());
        go.SetActive(true);
        return (control, catcher);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_region_gate_locks_its_button_below_the_second_region_and_explains_why(int region, bool locked)
    {
        Data.Player.Region = region;
        var (control, catcher) = GatedButton<DisableButtonOnRegions>(g => g.TranslationKey = "Unlock_After_Tutorial");
        EngineSandbox.Tick(3, Frame);
        // The region rises after the gate has had three frames. In the first row the button must
        // stay locked even so: reaching region 2 does not release a gate that has already locked.
        Data.Player.Region = 2;
        EngineSandbox.Tick(3, Frame);

        Assert.Equal(!locked, control.IsButtonEnabled());
        Assert.Equal(locked, catcher.activeSelf);
        // The handler is called directly, not through a tap on the catcher, so the toast is
        // expected in the unlocked row too.
        control.GetComponent<DisableButtonOnRegions>()!.OnAdditionalClick();
        Assert.Equal([LocalizationController.GetSingleText("Unlock_After_Tutorial")], toasts);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_beta_switch_shows_exactly_the_elements_meant_for_it(bool beta)
    {
        Data.MPBetaRelease = beta;
        try
        {
            var hidden = new GameObject("ForRelease").AddComponent<DisableForBetaTest>();
            var shown = new GameObject("ForBeta").AddComponent<EnableForBetaTest>();
            EngineSandbox.Tick(2, Frame);

            Assert.Equal((!beta, beta), (hidden.gameObject.activeSelf, shown.gameObject.activeSelf));
        }
        finally
        {
            // The flag is static and would otherwise carry over into later tests.
            Data.MPBetaRelease = false;
        }
    }

    /// <summary>
    /// The first row meets both conditions; the second is one card short, and the third has the
    /// cards but is past level 1.
    /// </summary>
    [Theory]
    [InlineData(1, 3, true)]
    [InlineData(1, 2, false)]
    [InlineData(2, 3, false)]
    public void The_upgrade_hint_points_a_first_level_player_with_three_starter_armour_cards_at_the_upgrade(int level, int cards, bool hinted)
    {
        // The armour of the shipped start kit, the one a new player owns.
        var settings = MetaData.Config;
        // The previous configuration is kept above first, because the finally block has to put it
        // back. The starter armour's key is read from the shipped one.
        MetaData.Config = ShippedMeta.Read<GameSettingsDataModel>("GameSettings");
        var starter = MetaData.Config.StartItems!.Armor!;
        TutorialProfile.Set(false);
        Data.Player.Level = level;
        Data.Item_Armor[starter] = new PlayerDataManager.Item(Enumerations.ItemType.Armor, starter, 1, cards, null, "Original", Enumerations.AttachmentType.None, 0);
        try
        {
            var upgrade = new GameObject("Upgrade", typeof(RectTransform)).AddComponent<ButtonControl>();
            var hint = new GameObject("Hint").AddComponent<TutorialExtension>();
            hint.ButtonsToHighlight = [upgrade];
            EngineSandbox.Tick(2, Frame);

            Assert.Equal(hinted, upgrade.HighlightObject.Exists());
            if (!hinted)
                return;
            Assert.Equal(LocalizationController.GetSingleText("Upgrade_Equipment_Info"), upgrade.HighlightObject!.GetComponent<HighlighControl>()!.DescriptionText!.text);
            // Leaving level 1 must retire a hint already on screen: the highlight object stays,
            // but its animator moves to the Hide state.
            Data.Player.Level = 2;
            EngineSandbox.Tick(2, Frame);
            Assert.True(upgrade.HighlightObject!.GetComponent<Engine.Animation.Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("Hide"));
        }
        finally
        {
            // Runs for the rows that return early as well, so neither the starter card nor the
            // shipped configuration is left behind.
            Data.Item_Armor.Remove(starter);
            MetaData.Config = settings;
        }
    }
}
