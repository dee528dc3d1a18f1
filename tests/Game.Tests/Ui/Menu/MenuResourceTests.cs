/*
 * Checks how menu amounts and attachment names turn into icon names, and when an item's watermark
 * shows. The icon theories are plain calls around the edges of each size step, and one fact then
 * loads such names from the shipped bundles to prove that the sprites exist. The watermark theory
 * builds its own sandbox, sets static profile and metadata, and drives the control directly.
 */
using Engine;
using Engine.UI;
using Game.Tests.Scene;
using static Enumerations;

namespace Game.Tests.UI;

public class MenuResourceTests
{
    /// <summary>
    /// Upper bounds are inclusive: 100,000 keeps the first icon and 100,001 takes the second. A
    /// negative amount falls through to the largest icon.
    /// </summary>
    [Theory]
    [InlineData(0, "money_01")]
    [InlineData(100_000, "money_01")]
    [InlineData(100_001, "money_02")]
    [InlineData(1_000_000, "money_02")]
    [InlineData(1_000_001, "money_03")]
    [InlineData(-1, "money_03")]
    public void Cash_amounts_pick_their_icon(int quantity, string icon) => Assert.Equal(icon, ResourceManagerUI.GetCashPath(quantity));

    /// <summary>
    /// The pairs 300/301 and 6,500/6,501 sit on either side of a bound; -1 again takes the last
    /// icon.
    /// </summary>
    [Theory]
    [InlineData(300, "Diamonds_01")]
    [InlineData(301, "Diamonds_02")]
    [InlineData(1_200, "Diamonds_03")]
    [InlineData(2_501, "Diamonds_05")]
    [InlineData(6_500, "Diamonds_05")]
    [InlineData(6_501, "Diamonds_06")]
    [InlineData(-1, "Diamonds_06")]
    public void Diamond_amounts_pick_their_icon(int quantity, string icon) => Assert.Equal(icon, ResourceManagerUI.GetDiamondsPath(quantity));

    /// <summary>
    /// The match is case-sensitive and may be on part of the name: "AK No Stock" gets the shared
    /// icon, while "no stock" comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Silencer_A", "Silencer_A")]
    [InlineData("AK No Stock", "NoAttachmentIcon")]
    [InlineData("No attachment", "NoAttachmentIcon")]
    [InlineData("no stock", "no stock")]
    public void Attachments_without_a_part_share_one_icon(string attachment, string icon) =>
        Assert.Equal(icon, ResourceManagerUI.GetAttachmentPath("AK47", attachment));

    [Fact]
    public void Every_reward_icon_name_is_a_sprite_of_the_shipped_bundles()
    {
        using var fixture = new SceneFixture();
        new GameObject("AssetBundles").AddComponent<ResourceManagerAssetBundle>();
        // Apart from zero, the amounts start just past a bound, such as 301 for Diamonds_02, so
        // that different sizes are looked up and not one name repeatedly.
        string[] names =
        [
            .. new[] { 0, 100_001, 1_000_001 }.Select(ResourceManagerUI.GetCashPath),
            .. new[] { 0, 301, 501, 1_201, 2_501, 6_501 }.Select(ResourceManagerUI.GetDiamondsPath),
            ResourceManagerUI.GetAttachmentPath("AK47", "No Stock"), ResourceManagerUI.GetSoonPath(),
        ];
        Assert.All(names, name => Assert.NotNull(ResourceManagerAssetBundle.LoadObjectFromBundle<Sprite>(name)));
    }

    [Theory]
    [InlineData(true, 1, ItemStateEnum.Locked)]
    [InlineData(false, 4, ItemStateEnum.NotFound)]
    public void The_watermark_names_the_level_of_a_locked_item_and_says_not_found_otherwise(bool locked, int playerRegion, ItemStateEnum expected)
    {
        using var sandbox = new EngineSandbox();
        // The mask unlocks at span 3 and the player owns none. Region 1 is below that and gives
        // Locked; region 4 is past it, so the unowned mask is NotFound.
        Assets.DataModels.MetaData.Cards_Mask = new() { ["Mask_Skull"] = new Assets.DataModels.Card { UnlocksAtEloSpan = 3 } };
        Data.Item_Mask = [];
        Data.Player.Region = playerRegion;
        Assets.DataModels.MetaData.Regions = new() { Regions = [new() { RegionID = "R3", PlayerLevel = 7 }] };
        EquipItem.CurrentMaskName = "Mask_Skull";
        var node = new GameObject("Watermark", typeof(RectTransform));
        var control = node.AddComponent<UI_WaterMarkControl>();
        control.CanvasGroupCommponent = node.AddComponent<CanvasGroup>();
        control.WatermarkText = node.AddComponent<Text>();
        LocalizationController.LoadDataFromFile();
        EngineSandbox.Tick(1, 0.02f);

        control.CheckWatermarkMask(fullScreen: false);

        Assert.Equal(expected, Data.GetItemState("Mask_Skull", ItemType.Mask).State);
        Assert.Equal(1f, control.CanvasGroupCommponent.alpha);
        var text = control.WatermarkText.text;
        // The 7 is the PlayerLevel of region R3, the span at which the card unlocks, so the digit
        // may appear only in the locked case.
        Assert.Equal(locked, text.Contains('7'));
        Assert.DoesNotContain("#NUMBER%", text);
        // Owning the mask takes the watermark from fully opaque to hidden on the next check.
        Data.Item_Mask["Mask_Skull"] = new PlayerDataManager.Item();
        control.CheckWatermarkMask(fullScreen: true);
        Assert.Equal(0f, control.CanvasGroupCommponent.alpha);
    }
}
