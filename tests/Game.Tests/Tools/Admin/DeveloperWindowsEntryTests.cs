/*
 * Checks that the debug panel leads to the developer windows, by tapping the debug corner ten
 * times in the shipped menu, clicking one entry and looking for a live behaviour whose type name
 * matches.
 */
using Engine;
using Game.Tests.Menu;

namespace Game.Tests.DebugTools;

/// <summary>The shipped debug panel's entries to the developer tools' windows, in the shipped menu of a development build.</summary>
public sealed class DeveloperWindowsEntryTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the identifier as it was
    /// before the bed switched it.
    /// </summary>
    readonly string identifier = Application.identifier;
    readonly ShippedMenuBed bed;

    public DeveloperWindowsEntryTests() =>
        bed = new ShippedMenuBed(() => Application.identifier = GameSparksSettingsHelper.DevelopmentBundleIdentifier);

    public void Dispose()
    {
        // The bed is torn down first, while the development identifier still applies.
        bed.Dispose();
        Application.identifier = identifier;
    }

    [Theory]
    [InlineData("MissionsBalanceEntry", nameof(MissionsBalance))]
    [InlineData("OfferEditorEntry", nameof(OfferEditorPopup))]
    [InlineData("DataSetEditorEntry", nameof(DataSetEditorPopup))]
    public void Each_developer_window_entry_on_the_panel_opens_its_window(string entry, string window)
    {
        var corner = GameObject.Find("DebugCorner")!.GetComponent<DebugPanel>()!;
        for (var tap = 0; tap < 10; tap++)
            corner.OnClick();
        ShippedMenuBed.Settle();

        ShippedMenuBed.Click(entry);

        Assert.Contains(EngineObject.FindObjectsOfType<Behaviour>(), b => b.GetType().Name == window);
        Assert.Empty(bed.Errors);
    }
}
