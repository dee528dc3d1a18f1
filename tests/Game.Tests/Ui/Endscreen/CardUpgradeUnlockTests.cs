using Assets.DataModels;
using Engine;
using Game.Tests.ItemViews;

namespace Game.Tests.Menu;

/// <summary>The upgrade screen's answer to a level-up that opened a region: the end screen's unlock flags, multiplayer's only at its own region.</summary>
public sealed class CardUpgradeUnlockTests : IDisposable
{
    readonly ItemViewsFixture views = new();

    public void Dispose()
    {
        (EndScreenPanelV2.UnlockRegionLinearProgression, EndScreenPanelV2.UnlockMultiPlayerLinearProgression) = (false, false);
        MetaData.UI_AB_Testing!.Multiplayer!.HideButtons = false;
        views.Dispose();
    }

    // The shipped configuration opens multiplayer at region 2.
    [Theory]
    [InlineData(true, 2, false, true, true)]
    [InlineData(true, 3, false, true, false)]
    [InlineData(true, 2, true, true, false)]
    [InlineData(false, 2, false, false, false)]
    public void A_region_opened_by_a_level_up_raises_the_end_screens_flags(bool regionUnlock, int region, bool hideButtons, bool regionFlag, bool multiplayerFlag)
    {
        Data.Player.Region = region;
        MetaData.UI_AB_Testing!.Multiplayer!.HideButtons = hideButtons;
        var panel = new GameObject("Upgrade").AddComponent<CardUpgradePanel>();

        panel.ProcessData(regionUnlock, 4);

        Assert.Equal((regionFlag, multiplayerFlag), (EndScreenPanelV2.UnlockRegionLinearProgression, EndScreenPanelV2.UnlockMultiPlayerLinearProgression));
    }
}
