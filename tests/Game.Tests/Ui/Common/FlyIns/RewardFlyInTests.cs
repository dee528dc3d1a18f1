/*
 * Exercises the reward fly-in pools, sprite animations, flying skulls, menu rewards and card tiles
 * of the menu. Each test either builds a small hierarchy by hand or loads the shipped menu scene,
 * then steps the clock with Runtime.Tick and reads the state the components have reached. Time
 * passes only through those ticks, so a loop count times the frame length is the simulated time.
 * Components that need their fields at wake-up are added to an inactive object, wired, and only
 * then activated. The sandbox, content path and random seed are set up anew for each test case.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.SceneManagement;
using Engine.UI;
using static Enumerations;

namespace Game.Tests.EndScreen;

/// <summary>The menu's reward fly-ins and small reward views on a stepped clock.</summary>
public sealed class RewardFlyInTests : IDisposable
{
    /// <summary>
    /// Seconds per tick: 50 ticks make one simulated second, so the 300-tick loops below run for
    /// six seconds.
    /// </summary>
    const float Frame = 0.02f;
    /// <summary>
    /// A field initialiser runs before the constructor body, so the sandbox already exists when the
    /// constructor changes the engine's static state.
    /// </summary>
    readonly EngineSandbox engine = new();

    public RewardFlyInTests()
    {
        // Set before any test body runs, because the tests load templates and the menu scene from
        // the content.
        Application.contentPath = RepositoryPaths.Content;
        UiSceneComponents.Register();
        // A fixed seed makes whatever is drawn from GameRandom repeat from run to run, which keeps
        // the distance and timing checks below stable.
        GameRandom.InitState(7);
    }

    public void Dispose() => engine.Dispose();

    static RectTransform Canvas()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        return canvas.GetComponent<RectTransform>()!;
    }

    /// <summary>
    /// Builds a diamond pool that is ready on return: activating the object at the end registers
    /// Instance and fills Icons, and the caller checks both without a tick in between.
    /// </summary>
    static DiamondsControl Diamonds(RectTransform canvas)
    {
        var holder = new GameObject("Templates");
        // The icon template hangs under an inactive holder, so the template itself is not active
        // in the hierarchy; only the copies made from it are meant to be seen.
        holder.SetActive(false);
        var icon = EngineObject.Instantiate(Resources.Load<GameObject>("UiElements/FlyInDiamond")!, holder.transform);
        var go = new GameObject("Diamonds", typeof(RectTransform));
        // Switched off before AddComponent, so the control does not wake until Diamond and Parent
        // are assigned. Activating earlier would let it wake with neither set.
        go.SetActive(false);
        go.transform.SetParent(canvas, false);
        var control = go.AddComponent<DiamondsControl>();
        (control.Diamond, control.Parent) = (icon, go.GetComponent<RectTransform>());
        go.SetActive(true);
        return control;
    }

    /// <summary>
    /// Follows one full run and the start of a second. After 1 tick some icons still wait, after 26
    /// ticks (0.52 s) none do, and after 326 ticks (6.52 s) all have reached the counter and faded.
    /// </summary>
    [Fact]
    public void Diamonds_launch_one_by_one_gather_at_the_counter_fade_out_and_a_second_start_relaunches_them_all()
    {
        var control = Diamonds(Canvas());
        Assert.Same(control, DiamondsControl.Instance);
        Assert.Equal(20, control.Icons.Count);

        control.ShowDiamonds();
        Runtime.Tick(Frame);
        // The launch is staggered, so one frame in, at least one icon must still be unlaunched and
        // fully transparent.
        Assert.Contains(control.Icons, i => i.State == Diamond.DiamondState.none && i.Alpha == 0f);
        for (var i = 0; i < 25; i++)
            Runtime.Tick(Frame);
        Assert.DoesNotContain(control.Icons, i => i.State == Diamond.DiamondState.none);
        for (var i = 0; i < 300; i++)
            Runtime.Tick(Frame);

        // Positions are fractions of the screen. The gathering point is therefore the same at each
        // resolution, and only the anchoredPosition check below multiplies by Screen.width.
        var counter = new Vector2(0.9f, 0.956f);
        Assert.All(control.Icons, i => Assert.True(Vector2.Distance(i.CurrentPosition, counter) < 0.02f && i.Alpha < 0.01f));
        var first = control.Icons[0].GetComponent<RectTransform>()!.anchoredPosition;
        Assert.Equal(counter.X * Screen.width, first.X, 10f);

        control.ShowDiamonds();
        for (var i = 0; i < 21; i++)
            Runtime.Tick(Frame);
        // After 0.42 s of the second run each icon is either scattering or near the middle. The
        // counter lies about 0.61 from the centre (0.4 across, 0.456 up), so an icon left resting
        // there would break the 0.35 limit.
        Assert.All(control.Icons, i => Assert.True(i.State == Diamond.DiamondState.scatter || Vector2.Distance(i.CurrentPosition, new Vector2(0.5f)) < 0.35f));
    }

    [Fact]
    public void The_shipped_menu_holds_the_fly_ins_with_their_pools_and_hidden_skulls()
    {
        // Created before the scene is registered and loaded, so that errors from loading, waking
        // and the first tick all reach the final check on log.Errors.
        using var log = new LogCapture();
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MenuNew);
        Runtime.Tick(Frame);

        Assert.Equal(20, DiamondsControl.Instance!.Icons.Count);
        Assert.Equal(20, ChallangePointsControl.Instance!.Icons.Count);
        Assert.Equal("Bar", ExpiriencePointsControl.Instance!.TargetTransform!.name);
        var rewards = EngineObject.FindObjectOfType<RewardInMenuControl>()!;
        // Reads activeSelf, so each skull must be switched off itself; a hidden parent would not
        // satisfy this.
        Assert.All(new[] { rewards.Skull1, rewards.Skull2, rewards.Skull3 }, s => Assert.False(s!.gameObject.activeSelf));
        Assert.Equal("Cash", rewards.Instant!.Target!.name);
        Assert.Empty(log.Errors);
    }

    // Only the challenge screen's claims send challenge points; a pool without a target gathers in the middle of the
    // screen, and an icon without a picture draws a plain square.
    [Fact]
    public void The_shipped_fly_ins_draw_tinted_pictures_and_the_challenge_points_gather_at_the_challenge_screens_master_challenge()
    {
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MenuNew);
        Runtime.Tick(Frame);

        var points = ChallangePointsControl.Instance!;
        // Compares only the last five names of the path, so the ancestors above the challenge
        // screen may change without breaking the test.
        Assert.Equal("Challenge/MasterChallenge/Button/Content/Bar", string.Join('/', Path(points.TargetTransform!).TakeLast(5)));
        var pools = new RewardFlyIn[] { DiamondsControl.Instance!, points, ExpiriencePointsControl.Instance! };
        // The tints are taken before launch with alpha set to zero, since the flight changes
        // alpha. The later comparison is then about red, green and blue alone.
        var tints = pools.ToDictionary(p => p, p => p.Icons[0].Image!.color with { a = 0f });
        DiamondsControl.Instance!.ShowDiamonds();
        points.ShowChallenge();
        ExpiriencePointsControl.Instance!.ShowExpirience();
        // 20 ticks are 0.4 s, which is mid-flight: at least one challenge point must be more than
        // half opaque at that moment.
        for (var i = 0; i < 20; i++)
            Runtime.Tick(Frame);

        Assert.All(pools, pool => Assert.All(pool.Icons, icon =>
        {
            Assert.True(icon.Image!.sprite is not null, $"an icon of {pool.GetType().Name} has no picture");
            Assert.Equal(tints[pool], icon.Image.color with { a = 0f });
        }));
        Assert.Contains(points.Icons, icon => icon.Alpha > 0.5f);
        // Makes sure the challenge points have a real tint; if it were white, the equality check
        // above could not tell a tinted icon from an untinted one.
        Assert.NotEqual(Color.white with { a = 0f }, tints[points]);
    }

    /// <summary>
    /// Lists the names from the root down to the given transform. The climb pushes the leaf first
    /// and the root last, and a stack enumerates in reverse, so Bar under Canvas gives Canvas, Bar.
    /// </summary>
    static IEnumerable<string> Path(Transform transform)
    {
        var names = new Stack<string>();
        for (var t = transform; t is not null; t = t.parent)
            names.Push(t.name);
        return names;
    }

    /// <summary>
    /// Gives the experience pool an explicit target and checks that the icons end at the middle of
    /// its rectangle, not at its corner or pivot.
    /// </summary>
    [Fact]
    public void Points_gather_at_the_centre_of_their_target()
    {
        var canvas = Canvas();
        // With anchors and pivot all zero, anchoredPosition is the lower left corner of the bar:
        // it spans 100 to 300 across and 600 to 640 up.
        var target = new GameObject("Bar", typeof(RectTransform)).GetComponent<RectTransform>()!;
        target.SetParent(canvas, false);
        (target.anchorMin, target.anchorMax, target.pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        (target.sizeDelta, target.anchoredPosition) = (new Vector2(200, 40), new Vector2(100, 600));
        var holder = new GameObject("Templates");
        holder.SetActive(false);
        var go = new GameObject("Experience", typeof(RectTransform));
        // Inactive until ChallengeIcon, Parent and TargetTransform are assigned, for the same
        // reason as in Diamonds.
        go.SetActive(false);
        go.transform.SetParent(canvas, false);
        var control = go.AddComponent<ExpiriencePointsControl>();
        (control.ChallengeIcon, control.Parent, control.TargetTransform) = (EngineObject.Instantiate(Resources.Load<GameObject>("UiElements/FlyInPoint")!, holder.transform), go.GetComponent<RectTransform>(), target);
        go.SetActive(true);
        Runtime.Tick(Frame);

        control.ShowExpirience();
        for (var i = 0; i < 300; i++)
            Runtime.Tick(Frame);

        Assert.Equal(10, control.Icons.Count);
        // Works out to the pixel (200, 620), then divides by the screen size because
        // CurrentPosition is a fraction of the screen.
        var centre = new Vector2((100f + 200f / 2f) / Screen.width, (600f + 40f / 2f) / Screen.height);
        Assert.All(control.Icons, i => Assert.True(Vector2.Distance(i.CurrentPosition, centre) < 0.02f, i.CurrentPosition.ToString()));
    }

    /// <summary>
    /// Puts an image and an animation with three sprites on the object. Each sprite is a separate
    /// instance, so comparing references tells the frames apart. Passing true for dontCheck makes
    /// the animation run without looking at panel visibility.
    /// </summary>
    static SpriteAnimation Frames(GameObject go, bool dontCheck)
    {
        go.AddComponent<RectTransform>();
        go.AddComponent<Image>();
        var animation = go.AddComponent<SpriteAnimation>();
        animation.DontCheckVisibility = dontCheck;
        animation.Sprites = [.. Enumerable.Range(0, 3).Select(_ => Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f))!)];
        return animation;
    }

    [Fact]
    public void A_sprite_animation_without_a_visibility_check_loops_from_its_first_frame_and_stops_when_disabled()
    {
        var animation = Frames(new GameObject("Spinner"), true);
        var image = animation.GetComponent<Image>()!;

        Runtime.Tick(0.01f);
        Assert.Same(animation.Sprites[0], image.sprite);
        var seen = new List<Sprite?>();
        // Each 0.034 s tick moves on exactly one frame, so the eight ticks show sprites 1, 2, 0,
        // 1, 2, 0, 1, 2.
        for (var i = 0; i < 8; i++)
        {
            Runtime.Tick(0.034f);
            seen.Add(image.sprite);
        }
        // Three rounds of three sprites make nine entries; the first is skipped because sprite 0
        // was already checked before the loop.
        Assert.Equal(animation.Sprites.Concat(animation.Sprites).Concat(animation.Sprites).Take(9).Skip(1), seen);

        animation.enabled = false;
        var frame = animation.Frame;
        for (var i = 0; i < 5; i++)
            Runtime.Tick(0.034f);
        Assert.Equal(frame, animation.Frame);
    }

    /// <summary>
    /// The alpha sits on the parent's CanvasGroup, so the animation has to look up the hierarchy to
    /// learn whether it can be seen.
    /// </summary>
    [Fact]
    public void A_sprite_animation_runs_only_while_its_panel_is_visible()
    {
        var panel = new GameObject("Panel", typeof(RectTransform));
        var group = panel.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        var child = new GameObject("Spinner");
        child.transform.SetParent(panel.transform, false);
        var animation = Frames(child, false);

        for (var i = 0; i < 5; i++)
            Runtime.Tick(0.034f);
        Assert.Equal(0, animation.Frame);
        group.alpha = 1f;
        // Two ticks, because with three sprites a third step would wrap the frame back to 0 and
        // look like no movement.
        for (var i = 0; i < 2; i++)
            Runtime.Tick(0.034f);
        Assert.NotEqual(0, animation.Frame);
        // A faint panel counts as hidden too: 0.05 is above zero, yet the animation must stop.
        group.alpha = 0.05f;
        // One tick passes before the frame is noted, so an advance made while the change takes
        // effect does not fail the test.
        Runtime.Tick(0.034f);
        var frame = animation.Frame;
        for (var i = 0; i < 5; i++)
            Runtime.Tick(0.034f);
        Assert.Equal(frame, animation.Frame);
    }

    /// <summary>
    /// The test never assigns Target. The skull finds the button itself when ShowReward is called,
    /// so the first call, made before the button exists, leaves it still.
    /// </summary>
    [Fact]
    public void A_skull_flies_to_the_master_mission_button_and_stays_put_without_one()
    {
        var canvas = Canvas();
        var skull = new GameObject("Skull", typeof(RectTransform)).AddComponent<RewardInMenuSkull>();
        skull.transform.SetParent(canvas, false);
        skull.ShowReward();
        Runtime.Tick(Frame);
        Assert.False(skull.IsMoving);

        var button = new GameObject("MasterMissionButton", typeof(RectTransform)).GetComponent<RectTransform>()!;
        button.SetParent(canvas, false);
        skull.ShowReward();
        for (var i = 0; i < 200; i++)
            Runtime.Tick(Frame);

        Assert.True(skull.IsMoving);
        Assert.Same(button, skull.Target);
        var corner = MathHelper.RectTransformToScreenSpace(button);
        // The aim is half the button's width to the right of the corner and 50 units below it.
        // Subtracting corner.Y from the screen height converts between the two opposite vertical
        // directions.
        var aim = new Vector2(corner.X + button.rect.size.X / 2f, Screen.height - corner.Y - 50f);
        Assert.True(Vector2.Distance(aim, skull.GetComponent<RectTransform>()!.anchoredPosition) < 1f);
    }

    /// <summary>
    /// Checks three moments: the icon is hidden after the first tick, visible but still after 15
    /// more (0.3 s), and on its way with both panels hiding after another 200.
    /// </summary>
    [Fact]
    public void A_menu_reward_pops_up_waits_then_flies_to_its_target_and_fades_out_there()
    {
        var canvas = Canvas();
        GameObject Part(string name, Transform parent)
        {
            var go = new GameObject(name, typeof(RectTransform));
            go.transform.SetParent(parent, false);
            return go;
        }
        var holder = Part("Instant", canvas);
        // Kept inactive while the reward, its panels, text, icon and target are wired, so that it
        // wakes with all of them in place.
        holder.SetActive(false);
        var reward = holder.AddComponent<RewardInMenu>();
        (reward.Reward, reward.IconControl) = (Part("Reward", reward.transform).AddComponent<ShowHidePaneleFadeElements>(), Part("IconControl", reward.transform).AddComponent<ShowHidePaneleFadeElements>());
        reward.RewardText = Part("Amount", reward.Reward.transform).AddComponent<Text>();
        reward.Icon = Part("Icon", reward.IconControl.transform);
        reward.Target = Part("Cash", canvas).GetComponent<RectTransform>();
        (reward.Target!.anchoredPosition, reward.Target.sizeDelta) = (new Vector2(400, 300), new Vector2(100, 40));
        holder.SetActive(true);
        Runtime.Tick(Frame);
        Assert.False(reward.Icon.activeSelf);

        reward.SetValue(12500);
        reward.ShowReward();
        for (var i = 0; i < 15; i++)
            Runtime.Tick(Frame);
        Assert.True(reward.Icon.activeSelf);
        // The wait is the point here: the icon has popped up, but the flight must not have begun
        // yet.
        Assert.False(reward.IsMoving);
        for (var i = 0; i < 200; i++)
            Runtime.Tick(Frame);

        Assert.True(reward.IsMoving);
        Assert.Equal("12,500", reward.RewardText.text);
        Assert.True(reward.Reward.IsHideStarted && reward.IconControl.IsHideStarted);
    }

    /// <summary>
    /// Builds a tile whose card template has the labels, back image and bar that the test reads.
    /// The template is not a child of the layout, so the layout's first child after SetRewardData
    /// is the copy.
    /// </summary>
    static (RewardView Tile, GameObject Template) CardTile()
    {
        var tile = new GameObject("Tile").AddComponent<RewardView>();
        tile._rewardLayout = new GameObject("Layout").AddComponent<RectTransform>();
        var template = new GameObject("Card", typeof(RectTransform));
        var view = template.AddComponent<CardPopUpButton>();
        Text Label(string name)
        {
            var go = new GameObject(name, typeof(RectTransform));
            go.transform.SetParent(template.transform, false);
            return go.AddComponent<Text>();
        }
        (view.LidCountText, view.ItemTypeText, view.NameText) = (Label("Lid"), Label("Type"), Label("Name"));
        view.BackImage = template.AddComponent<Image>();
        view.CardBar = new GameObject("Bar");
        view.CardBar.transform.SetParent(template.transform, false);
        tile._rewardCard = template;
        return (tile, template);
    }

    /// <summary>
    /// The first two cases leave ShowToPlayer false and expect a localised type label that depends
    /// on the card type. The third sets it, which empties the type label and enlarges the count to
    /// 1.2.
    /// </summary>
    [Theory]
    [InlineData(false, CardType.Armor, "Collectable_Type_Armors")]
    [InlineData(false, CardType.Character, "Menu_Weapon_Primary")]
    [InlineData(true, CardType.Armor, "")]
    public void A_card_reward_tile_shows_the_card_face_up_with_its_type_or_turned_with_its_count(bool showToPlayer, CardType type, string label)
    {
        var (tile, _) = CardTile();
        var offer = new UISpecialOffer { SeasonRewardType = SeasonReward.Regular, OfferItems = [new UISpecialOfferItem { RewardType = RewardType.Card, CardType = type, Rarity = CardRarity.Epic, Quantity = 1200, Icon = "Street Vest", ShowToPlayer = showToPlayer }] };

        tile.SetRewardData(offer, "Next");

        var copy = tile._rewardLayout!.GetChild(0);
        var view = copy.GetComponent<CardPopUpButton>()!;
        // The quantity 1200 is written as x1,200, and the offer's Icon text serves both as the
        // name of the card that is looked up and as the label.
        Assert.Equal(("x1,200", "Street Vest", "Street Vest"), (view.LidCountText!.text, view.Card!.Name, view.NameText!.text));
        Assert.False(view.CardBar!.activeSelf);
        // The copy is scaled evenly on all three axes to 0.45 * 0.5 = 0.225.
        Assert.Equal(new Vector3(0.45f * 0.5f), copy.localScale);
        // An empty label in the test data means that no text is expected, so it is not passed to
        // the localisation lookup.
        Assert.Equal(label.Length == 0 ? string.Empty : LocalizationController.GetSingleText(label), view.ItemTypeText!.text);
        Assert.Equal(showToPlayer ? 1.2f : 1f, view.LidCountText.transform.localScale.X, 3);
    }
}
