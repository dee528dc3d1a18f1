/*
 * Runs the cheats of ViewControl against a seeded profile and counts the item saves that reach the
 * recording backend. The cheats depend on the static Application.identifier: the constructor sets
 * the development identifier, one test switches to the live one, and Dispose puts back the value
 * found at the start.
 */
using Engine;
using Game.Tests.Items;

namespace Game.Tests.DebugTools;

/// <summary>The developer cheats on the shipped catalogue: every card once, every item raised to its maximum, never lowered.</summary>
public sealed class CheatTests : IDisposable
{
    readonly TempDataFolder data = new();
    readonly ItemsFixture items = new();
    /// <summary>
    /// Read by the field initializer, which runs before the constructor body overwrites the
    /// identifier.
    /// </summary>
    readonly string identifier = Application.identifier;

    public CheatTests() => Application.identifier = GameSparksSettingsHelper.DevelopmentBundleIdentifier;

    public void Dispose()
    {
        Application.identifier = identifier;
        items.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// The count is cumulative over the test, so a test takes it between two cheat calls to tell
    /// their saves apart.
    /// </summary>
    int ItemSaves() => items.Backend.Sent.Count(s => s.Key == "UPDATE_PLAYER_ITEMS");

    [Fact]
    public void Unlocking_all_sends_one_save_with_every_card_and_then_nothing_once_all_are_owned()
    {
        ViewControlCheats(control => control.UnlockAllCards());
        var first = ItemSaves();
        ViewControlCheats(control => control.UnlockAllCards());

        Assert.Equal(1, first);
        Assert.Equal(1, ItemSaves());
        Assert.All(Assets.DataModels.MetaData.AllCards!.Cards!, card => Assert.True(Data.HasItem(card.Name!), card.Name + " not given"));
        Assert.Contains("Data -> UnlockAllAvailableCards()", items.Backend.Sent.Single(s => s.Key == "UPDATE_PLAYER_ITEMS").Payload, StringComparison.Ordinal);
    }

    [Fact]
    public void Raising_to_the_maximum_raises_lower_items_and_never_lowers_one_above_it()
    {
        var max = Data.MaxLevel("Falcon");
        ItemsFixture.Give(Enumerations.ItemType.Primary, "Falcon", 1);
        // Two levels above the maximum, a cheat that simply assigned the maximum would lower this
        // item.
        ItemsFixture.Give(Enumerations.ItemType.Primary, "Kestrel", Data.MaxLevel("Kestrel") + 2);

        ViewControlCheats(control => control.MaxAllLevels());
        var saves = ItemSaves();
        ViewControlCheats(control => control.MaxAllLevels());

        Assert.Equal(max, ItemsFixture.Held("Falcon").Level);
        Assert.Equal(Data.MaxLevel("Kestrel") + 2, ItemsFixture.Held("Kestrel").Level);
        // One save after the first run and still one after the second: with nothing left to raise,
        // nothing is sent.
        Assert.Equal((1, 1), (saves, ItemSaves()));
    }

    [Fact]
    public void A_release_build_runs_no_cheat()
    {
        Application.identifier = GameSparksSettingsHelper.LiveBundleIdentifier;
        ItemsFixture.Give(Enumerations.ItemType.Primary, "Falcon", 1);

        ViewControlCheats(control => control.UnlockAllCards());
        ViewControlCheats(control => control.MaxAllLevels());

        Assert.Equal(0, ItemSaves());
        Assert.Equal(1, ItemsFixture.Held("Falcon").Level);
    }

    static void ViewControlCheats(Action<ViewControl> cheat)
    {
        // Each call gets a new component, so a second run that sends nothing must owe that to the
        // player's data and not to state kept in the control.
        var control = new GameObject("ViewControl").AddComponent<ViewControl>();
        cheat(control);
    }
}
