/// <summary>The asset names of item, cash and diamond icons for the lazy image loader.</summary>
public partial class ResourceManagerUI
{
    public static string GetWeaponPath(string weaponName) => weaponName + "_Original";

    /// <summary>
    /// A skin's picture is the weapon's name and the skin's name joined by an underscore, so the
    /// skin name "Original" gives the same path as GetWeaponPath.
    /// </summary>
    public static string GetSkinPath(string weaponName, string skinName) => weaponName + "_" + skinName;

    public static string GetMaskPath(string maskName) => maskName + "_Original";

    public static string GetMaskSkinPath(string skinName) => skinName;

    /// <summary>
    /// Puts the mask's name wherever the skin name holds "Original", matching case: "Original" with
    /// the mask "Wolf" gives "Wolf", while a skin name without that word comes back unchanged.
    /// </summary>
    public static string FixMaskSkinMaskPath(string skinName, string maskName) =>
        skinName.Contains("Original", StringComparison.Ordinal) ? skinName.Replace("Original", maskName, StringComparison.Ordinal) : skinName;

    public static string GetArmorPath(string armorName) => armorName + "_Original";

    public static string GetArmorSkinPath(string armorName) => armorName;

    /// <summary>
    /// Matches by substring and case, so a longer name that holds either text also gets the
    /// placeholder icon. The weapon's name does not affect the result.
    /// </summary>
    public static string GetAttachmentPath(string weaponName, string attachmentName) =>
        attachmentName.Contains("No attachment", StringComparison.Ordinal) || attachmentName.Contains("No Stock", StringComparison.Ordinal)
            ? "NoAttachmentIcon"
            : attachmentName;

    public static string GetSoonPath() => "CrateIcons/SOON";

    /// <summary>
    /// Upper bounds are inclusive: 100,000 gives money_01 and 100,001 gives money_02. A negative
    /// amount matches neither range and falls through to money_03.
    /// </summary>
    public static string GetCashPath(int Quantity) => Quantity switch
    {
        >= 0 and <= 100_000 => "money_01",
        > 100_000 and <= 1_000_000 => "money_02",
        _ => "money_03",
    };

    /// <summary>A cash good's picture: the one its catalogue icon names, so packs of like amounts differ, else the one of its amount.</summary>
    public static string GetCashPath(VirtualGood good) => good.Icon.Length > 0 ? good.Icon : GetCashPath(good.RewardQuantity);

    /// <summary>
    /// Upper bounds are inclusive: 300 gives Diamonds_01, 301 gives Diamonds_02. A negative amount
    /// falls through to Diamonds_06.
    /// </summary>
    public static string GetDiamondsPath(int Quantity) => Quantity switch
    {
        >= 0 and <= 300 => "Diamonds_01",
        > 300 and <= 500 => "Diamonds_02",
        > 500 and <= 1_200 => "Diamonds_03",
        > 1_200 and <= 2_500 => "Diamonds_04",
        > 2_500 and <= 6_500 => "Diamonds_05",
        _ => "Diamonds_06",
    };
}
