using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Assets.DataModels;

public static partial class Data
{
    /// <summary>The number of the Elo span holding the rating (the last span's above it); 0, with a warning, when none does.</summary>
    public static int GetEloSpanNumber(int EloRating)
    {
        if (MetaData.EloSpan?.EloSpan is { Count: > 0 } spans)
        {
            if (spans[^1].EloSpanEnd < EloRating)
                return spans[^1].EloSpanNumber;
            foreach (var span in spans)
                if (span.EloSpanStart <= EloRating && EloRating <= span.EloSpanEnd)
                    return span.EloSpanNumber;
        }
        Debug.LogWarning("EloSpan == null");
        return 0;
    }

    /// <summary>The number in a region id: "R9" gives 9.</summary>
    public static int GetRegionNumber(string RegionID) => int.Parse(RegionID.AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static bool IsInClan() => Player.Clan is not null;

    public static bool IsMultiplayer() => MPHelper.IsMultiplayer();

    public static float GetHPFactor() => MetaData.Upgrades!.HP_Base * 0.01f;

    /// <summary>The displayed health: the quotient to the nearest integer, half-way to even.</summary>
    public static int GetPlayerHP_UI_WithDevider(float PlayerHP, float Devider) =>
        (int)MathF.Round(PlayerHP / Devider, MidpointRounding.ToEven);

    /// <summary>The displayed health that the last level-up added.</summary>
    public static int PlayerHPIncreasedAmount()
    {
        if (Player.Level == 1)
            return 0;
        var increase = MetaData.Upgrades!.CharacterLevelDic![Player.Level - 1].HPIncrease;
        var now = MathF.Round(Player.HP / GetHPFactor(), MidpointRounding.ToEven);
        var before = MathF.Round(now / (1 + increase * 0.01f), MidpointRounding.ToEven);
        return (int)(now - before);
    }

    public static string GetGSEnvironment() =>
        IsDevelopmentBuild() ? (MPBetaRelease ? "Development(Live Stage)" : "Development(Preview Stage)")
        : IsBetaBuild() ? "Live (Preview Stage)" : "Live";

    /// <summary>Clears the daily deal refresh mark, where the store holds one.</summary>
    public static void ResetDailyDealsPlayerPref()
    {
        if (KeyValueStore.HasKey("RefreshedDD"))
            KeyValueStore.SetInt("RefreshedDD", 0);
    }

    /// <summary>The MD5 digest of the text's UTF-8 bytes as 32 lower-case hexadecimal digits; none counts as the empty text.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Security", "CA5351", Justification = "A change check the saved documents' format fixes, not a protection.")]
    public static string GetMD5Checksum(string? data, string caller)
    {
        if (data is null)
        {
            CustomDebug.Log("Sent string is null -> " + caller, "#ffaaaa");
            data = string.Empty;
        }
        return Convert.ToHexStringLower(MD5.HashData(new UTF8Encoding(false).GetBytes(data)));
    }

    /// <summary>Shuffles the list in place with the hub's generator.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        rnd ??= NewGenerator();
        var n = list.Count;
        while (n > 1)
        {
            var k = rnd.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>The slot kind of an attachment, from the slot part of its name.</summary>
    public static Enumerations.AttachmentType GetAttachmentType(string AttachmentName) => SlotPart(AttachmentName) switch
    {
        "Rocket" => Enumerations.AttachmentType.Rocket,
        "Magazine" => Enumerations.AttachmentType.Magazine,
        "Stock" => Enumerations.AttachmentType.Stock,
        "Muzzle" => Enumerations.AttachmentType.Silencer,
        "Barrel" => Enumerations.AttachmentType.Barrel,
        { } slot when slot.Contains("Front Rail", StringComparison.Ordinal) =>
            slot[(slot.IndexOf('-') + 1)..] == "1" ? Enumerations.AttachmentType.Grip : Enumerations.AttachmentType.Grip2,
        _ => Enumerations.AttachmentType.None,
    };

    /// <summary>The maximum item level of a rarity named exactly ("Common", "Rare", "Epic", "Legendary"); 1 for any other text.</summary>
    public static int MaxLevelFromRarityString(string? Rarity) => RarityNamed(Rarity) is { } rarity ? MaxLevel(rarity) : 1;

    // The name must read back unchanged: the parser would also take numbers, spaces and lists of names.
    static Enumerations.CardRarity? RarityNamed(string? text) =>
        Enum.TryParse<Enumerations.CardRarity>(text, out var rarity) && Enum.GetName(rarity) == text ? rarity : null;

    /// <summary>Whether the player owns an item of that name, of any type.</summary>
    public static bool HasItem(string Name) => Player.Items.Exists(i => i.Name == Name);

    /// <summary>Appends a master-mission entry with no skulls for the tutorial index.</summary>
    public static void GiveMasterMission(int TutIndex) => Player.MasterMission.Stack.Add(new PlayerDataManager.MasterMission.MM(0, string.Empty, TutIndex));
}
