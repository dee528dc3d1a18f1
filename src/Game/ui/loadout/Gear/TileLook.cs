using System.Globalization;
using Engine.UI;
using static Enumerations;

/// <summary>Small drawing steps every item tile and item screen shares.</summary>
public static class TileLook
{
    public static void Show(Component? part, bool on)
    {
        if (part.Exists() && part.gameObject.activeSelf != on)
            part.gameObject.SetActive(on);
    }

    public static void SetColor(Graphic? graphic, Color colour)
    {
        if (graphic.Exists())
            graphic.color = colour;
    }

    public static void SetGroup(CanvasGroup? group, bool shown)
    {
        if (group.Exists())
            group.alpha = shown ? 1f : 0f;
    }

    /// <summary>A localised text, laid out right to left in Arabic.</summary>
    public static void SetLocalised(Text? label, string value)
    {
        if (!label.Exists())
            return;
        label.isRightToLeftText = LocalizationController.Language == LanguageCodes.SA;
        label.text = value;
    }

    /// <summary>The localised text of <paramref name="key"/> with its number placeholder filled.</summary>
    public static string WithNumber(string key, int number) =>
        LocalizationController.GetSingleText(key).Replace("#NUMBER%", number.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>Where a not-owned item is found: the player level that reaches its region, or the tile's own text once reached.</summary>
    public static void FoundAt(Text? label, int tierUnlock, string? ownText)
    {
        if (!label.Exists())
            return;
        if (Data.Player.Region < tierUnlock)
            SetLocalised(label, WithNumber("Item_Level_Found", Data.PlayerLevelForRegion(tierUnlock)));
        else
            label.text = ownText ?? label.text;
    }

    public static void Badge(CanvasGroup? badge, Text? count, int number)
    {
        SetGroup(badge, number != 0);
        if (number != 0)
            WidgetFill.Set(count, number.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A tap counts for analytics only once the router names the screen it came from.</summary>
    public static void LogPressed(string buttonName)
    {
        if (ViewControl.Control is { CurrentScreenName: { Length: > 0 } screen })
            AnalyticsHelper.LogPressedButton(buttonName, screen);
    }
}
