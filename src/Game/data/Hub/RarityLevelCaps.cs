/// <summary>The highest level an item of each rarity reaches; the backend's configuration may change them.</summary>
public static class RarityLevelCaps
{
    const int DefaultCommon = 13;
    const int DefaultRare = 11;
    const int DefaultEpic = 8;
    const int DefaultLegendary = 5;

    static RarityLevelCaps() => Runtime.ResetCallbacks += Forget;

    public static int Common { get; set; } = DefaultCommon;
    public static int Rare { get; set; } = DefaultRare;
    public static int Epic { get; set; } = DefaultEpic;
    public static int Legendary { get; set; } = DefaultLegendary;

    static void Forget() => (Common, Rare, Epic, Legendary) = (DefaultCommon, DefaultRare, DefaultEpic, DefaultLegendary);
}
