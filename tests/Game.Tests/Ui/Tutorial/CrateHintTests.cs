/*
 * Seeds a profile with two crates before the menu starts, then reads from the slots'
 * ButtonControls whether a highlight was made. The stored CrateHighlighted value carries the
 * once-only rule between menu starts. Only the hinted case goes on to switch the language and read
 * the text again.
 */
using Engine;
using Game.Tests.Menu;
using Crate = PlayerDataManager.Crates;
using State = Enumerations.CrateState;

namespace Game.Tests.Tutorial;

/// <summary>
/// The shipped safehouse's crate slots point a player past his fifth crate, once per installation, at a crate that
/// opens for more than half an hour, with the hint that diamonds open it at once; a new language re-writes the hint.
/// </summary>
public sealed class CrateHintTests
{
    const string HintKey = "USE DIAMONDS TO OPEN THE CRATE INSTANTLY";

    /// <summary>
    /// The first row is hinted and each other row breaks one condition: 1800 seconds is exactly
    /// half an hour and not more, five crates is one too few, and a hint already shown is not
    /// repeated.
    /// </summary>
    [Theory]
    [InlineData(6, 1801, false, true)]
    [InlineData(6, 1800, false, false)]
    [InlineData(5, 1801, false, false)]
    [InlineData(6, 1801, true, false)]
    public void A_long_opening_crate_slot_gets_the_diamonds_hint_once(int cratesCounted, int secondsLeft, bool shownBefore, bool hinted)
    {
        using var bed = new ShippedMenuBed(() =>
        {
            Data.Player.CrateCycleIndexes = new PlayerDataManager.CrateCycleIndexes(0, 0, 0, cratesCounted);
            // Slot 0 holds a locked crate, which must stay without a hint in each case. Slot 1's
            // crate takes 10800 seconds in full, but the time left until its opening date decides,
            // as 1800 seconds left earns no hint.
            Data.Player.Crates =
            [
                new Crate { Type = Enumerations.CrateType.Silver, Status = State.Locked, SecToOpen = 601, PlayerEloSpan = 1, NotificationID = "", TutIndex = -1 },
                new Crate
                {
                    Type = Enumerations.CrateType.Gold, Status = State.Openning, SecToOpen = 10800, PlayerEloSpan = 1, NotificationID = "", TutIndex = -1,
                    OpenningDate = ShippedMenuBed.Now.AddSeconds(secondsLeft),
                },
            ];
            if (shownBefore)
                KeyValueStore.SetInt("CrateHighlighted", 1);
        });

        var slots = Enumerable.Range(0, 2).Select(i => GameObject.Find("Canvas/SafeHouse/CrateSlots/Slot" + i)!.GetComponent<ButtonControl>()!).ToArray();
        Assert.False(slots[0].HighlightObject.Exists());
        Assert.Equal(hinted, slots[1].HighlightObject.Exists());
        // The fallback of -1 differs from both expected values, so a 0 here means the menu stored
        // 0, not that the key is missing.
        Assert.Equal(hinted || shownBefore ? 1 : 0, KeyValueStore.GetInt("CrateHighlighted", -1));
        if (!hinted)
            return;
        string Hint() => slots[1].HighlightObject!.GetComponent<HighlighControl>()!.DescriptionText!.text;
        Assert.Equal(LocalizationController.GetSingleText(HintKey), Hint());

        // The highlight is already up, so its text has to change in place, without a new call from
        // the slot.
        LocalizationController.SetLanguage(Enumerations.LanguageCodes.FR);

        Assert.Equal(LocalizationController.GetText(HintKey, Enumerations.LanguageCodes.FR), Hint());
        // Guards the check above: were the French text the same as the English, a hint that never
        // changed would pass it.
        Assert.NotEqual(LocalizationController.GetText(HintKey, Enumerations.LanguageCodes.EN), Hint());
    }
}
