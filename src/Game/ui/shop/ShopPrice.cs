using System.Globalization;

/// <summary>How the shop writes a catalogue price: two decimals with separators, whole numbers for Japanese and Korean.</summary>
public static class ShopPrice
{
    public static string Format(float cost, string? currencyCode)
    {
        var format = Data.Player.Language.Code is "JP" or "KR" ? "{0:0}" : "{0:n}";
        return string.Format(CultureInfo.InvariantCulture, format, cost) + " " + currencyCode;
    }

    /// <summary>A count with thousands separators after an "x".</summary>
    public static string Quantity(int quantity) => "x" + quantity.ToString("n0", CultureInfo.InvariantCulture);
}
