/*
 * Builds the region widgets in an engine sandbox and checks their texts, colours, visibility and
 * scroll offsets. The constructor loads the rank and region tables into the static MetaData
 * holder, the tests wire the widget fields by hand, and Dispose clears the static state again.
 * Label and Dot supply the small parts the widgets need. Only the gradient test advances the
 * engine by a frame; the others call a widget method and read the result at once.
 */
using Assets.DataModels;
using Engine;
using Engine.Rendering;
using Engine.UI;
using System.Numerics;

namespace Game.Tests.MissionSelect;

/// <summary>The rank buttons, the next region's requirement box, a requirement line and the map's gradient scroll, read against the shipped meta data.</summary>
public sealed class RegionWidgetTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the sandbox exists before anything is
    /// loaded, and Dispose ends it last.
    /// </summary>
    readonly TestSupport.EngineSandbox sandbox = new();

    public RegionWidgetTests()
    {
        Application.contentPath = RepositoryPaths.Content;
        MetaData.EloSpan = ShippedMeta.Read<EloSpanSetDataModel>("EloSpanSet");
        MetaData.Regions = ShippedMeta.Read<UnlockedScenesPerRegionDataModel>("UnlockedScenesPerRegion");
    }

    public void Dispose()
    {
        (MetaData.EloSpan, MetaData.Regions) = (null, null);
        // Static state outlives the test instance, so a player set by one test would otherwise be
        // seen by the next.
        Data.Player = new PlayerDataManager.PlayerData();
        sandbox.Dispose();
    }

    /// <summary>
    /// Each call makes a new sprite, which lets a test tell the tick from the cross by reference.
    /// </summary>
    static Sprite Dot() => Sprite.Create(new Texture2D(1, 1), new Rect(0, 0, 1, 1), new Vector2(0.5f))!;

    static Text Label(string name) => new GameObject(name, typeof(RectTransform)).AddComponent<Text>();

    [Theory]
    [InlineData(RegionButton.RegionState.Current, true)]
    [InlineData(RegionButton.RegionState.Completed, false)]
    [InlineData(RegionButton.RegionState.Locked, false)]
    public void A_rank_button_shows_its_number_and_only_the_current_rank_hides_its_unlock_amount(RegionButton.RegionState state, bool current)
    {
        var button = new GameObject("Rank").AddComponent<RegionButton>();
        (button.TierText, button.TierName, button.Activate) = (Label("Tier"), Label("Cash"), Label("Activate"));
        button.OffshoreIcon = new GameObject("Icon", typeof(RectTransform)).AddComponent<Image>();
        button.Outline = new GameObject("Outline", typeof(RectTransform)).AddComponent<Image>();
        (button.CurrentColor, button.CompletedColor, button.LockedColor) = (Color.yellow, Color.green, Color.grey);

        // The index counts from zero, so 1 reads "RANK 2". The name passed in is not displayed;
        // TierName shows the amount, 500.
        button.SetParameters(1, "ignored", state);

        Assert.Equal("RANK 2", button.TierText.text);
        Assert.Equal("500", button.TierName.text);
        Assert.Equal((current, !current, !current), (button.Activate.gameObject.activeSelf, button.OffshoreIcon.gameObject.activeSelf, button.TierName.gameObject.activeSelf));
        Assert.Equal(state switch { RegionButton.RegionState.Current => Color.yellow, RegionButton.RegionState.Completed => Color.green, _ => Color.grey }, button.Outline.color);
    }

    [Theory]
    [InlineData(9, false, "")]
    [InlineData(4, true, "Unlock region 5")]
    [InlineData(1, true, "Unlock region 2")]
    public void The_requirement_box_names_the_next_region_and_ticks_the_level_it_needs(int region, bool shown, string label)
    {
        // Level 100 is enough for the rows that show the box, so the tick is expected. Regions 4
        // and 1 name the region after them, and region 9 hides the box.
        Data.Player = new PlayerDataManager.PlayerData { Region = region, Level = 100 };
        var box = new GameObject("Requirements").AddComponent<RegionRequirements>();
        (box.Label, box.NeededLevel, box.LevelLabel) = (Label("Label"), Label("Needed"), Label("LevelLabel"));
        (box.LevelTrue, box.LevelFalse) = (new GameObject("Tick"), new GameObject("Cross"));

        box.SetUpRequirements();

        Assert.Equal(shown, box.gameObject.activeSelf);
        if (!shown)
            return;
        Assert.Equal((label, "Player level"), (box.Label.text, box.LevelLabel.text));
        // The needed level comes from the shipped table, so only its presence is checked and a
        // changed number does not break the test.
        Assert.NotEqual(string.Empty, box.NeededLevel.text);
        Assert.Equal((true, false), (box.LevelTrue.activeSelf, box.LevelFalse.activeSelf));
    }

    [Fact]
    public void A_requirement_line_without_an_amount_shows_the_text_alone_with_the_cross()
    {
        var line = new GameObject("Line").AddComponent<RequirementInfo>();
        line.RequirementText = Label("Text");
        line.CheckIcon = new GameObject("Icon", typeof(RectTransform)).AddComponent<Image>();
        line.CheckOutline = new GameObject("Outline", typeof(RectTransform)).AddComponent<Image>();
        (line.CheckTrue, line.CheckFalse) = (Dot(), Dot());

        line.SetRequirementInfo(false, "Level 5", string.Empty);
        Assert.Equal(("Level 5", line.CheckFalse, line.RequirementFalseColor), (line.RequirementText.text, line.CheckIcon.sprite, line.CheckOutline.color));
        // The same line is used again, so the second call must overwrite text and icon. The line
        // break appears only when there is an amount.
        line.SetRequirementInfo(true, "Cash", "$ 100");
        Assert.Equal(("Cash\n$ 100", line.CheckTrue), (line.RequirementText.text, line.CheckIcon.sprite));
    }

    [Fact]
    public void The_locked_gradient_shifts_back_by_ten_and_the_unlock_gradient_jumps_to_one()
    {
        var locked = new GameObject("Locked").AddComponent<MeshRenderer>();
        var unlocking = new GameObject("Unlocking").AddComponent<MeshRenderer>();
        var holder = new GameObject("Map");
        // The holder stays inactive while the component is added and wired, so the renderers and
        // speed are set before it becomes active.
        holder.SetActive(false);
        var look = holder.AddComponent<CrimeMapFadeControl>();
        (look.GradientLockedRenderer, look.GradientUnlockRenderer, look.Speed) = ([locked], [unlocking], -600f);
        holder.SetActive(true);

        EngineSandbox.Tick(1, 0.02f);

        // One frame moves the offset by -600 × 0.02 = -12, and the wrap adds 10, leaving -2.
        Assert.Equal(-2f, look.Offset.X, 0.001f);
        Assert.Equal(1f, look.OffsetUnlock.X);
        // The materials took the offsets of the frame, before the wrap.
        Assert.Equal(-12f, locked.material.GetTextureOffset(Material.MainTextureProperty).X, 0.001f);
        // The unlock gradient moves five times as far in the same frame, to -60, before its offset
        // is set to 1.
        Assert.Equal(-60f, unlocking.material.GetTextureOffset(Material.MainTextureProperty).X, 0.001f);
    }
}
