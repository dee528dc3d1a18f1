using Assets.DataModels;

public static partial class Data
{
    /// <summary>
    /// A leaderboard row from one entry of a leaderboard reply; its reward index is the position of the first place
    /// range of week <paramref name="Week"/> holding its rank, or -1. A missing "PlayerLevel" fails with an
    /// <see cref="InvalidDataException"/>.
    /// </summary>
    public static Custom_GS_Data.LeaderboardPlayer ParseLeaderboarEntry(BackendService.Data data, int Week)
    {
        var row = new Custom_GS_Data.LeaderboardPlayer
        {
            ID = data.GetString("PlayerID"),
            Name = data.GetString("PlayerName"),
            Level = ProfileDocument.RequiredInt(data, "PlayerLevel", "A leaderboard entry"),
            Rank = data.GetInt("Rank") ?? -1,
            Clan = data.GetString("OrganizationName"),
            ClanBadge = data.GetString("OrganizationIcon"),
            WeeklyCash = data.GetInt("CashEarned") ?? -1,
        };
        row.RewardIndex = MetaData.LeaderboarRewards?.GetWeek(Week)?.GetRewardIndex(row.Rank) ?? -1;
        return row;
    }

    /// <summary>The player's own row for a leaderboard that lists no entry for the player.</summary>
    public static Custom_GS_Data.LeaderboardPlayer GetDefaultLeaderboardScore() => new()
    {
        Rank = -1,
        ID = Player.PlayerID,
        Name = Player.DisplayName,
        Level = Player.Level,
        Clan = Player.Clan?.Name,
        ClanBadge = Player.Clan?.Badge,
        RewardIndex = -1,
        WeeklyCash = 0,
    };

    /// <summary>A new graphics profile holding the values of the reply's profile record.</summary>
    public static GraphicProfile ParseGsProfile(DataParserForGameSparks.GraphicProfiles.GraphicProfile gsPro) => new()
    {
        ID = gsPro.ID,
        ProfileName = gsPro.ProfileName ?? string.Empty,
        ScreenPercent = gsPro.ScreenPercent,
        FrameCap = gsPro.FrameCap,
        Android = gsPro.Android,
        AmplifyColor = gsPro.AmplifyColor,
        AmplifyColorMobile = gsPro.AmplifyColorMobile,
        Fog = gsPro.Fog,
        Outline = gsPro.Outline,
        KillEffect = gsPro.KillEffect,
        DieEffect = gsPro.DieEffect,
        Flashbang = gsPro.Flashbang,
        GasEffect = gsPro.GasEffect,
        Bloom = gsPro.Bloom,
        Antialiasing = gsPro.Antialiasing,
        LensFlare = gsPro.LensFlare,
        ShadowsInMenu = gsPro.ShadowsInMenu,
        HardShadows = gsPro.HardShadows,
        HighQualityParticles = gsPro.HighQualityParticles,
        LodBias = gsPro.LodBias,
        MaxLodLevel = gsPro.MaxLodLevel,
    };

    /// <summary>Starts a new clan donation period ending at <paramref name="timeArg"/> (milliseconds or a date text).</summary>
    public static void ClanDonationsCooldownReset(string timeArg)
    {
        var rewards = Player.ClanRewards ??= new Custom_GS_Data.ClanRewardsParameters();
        rewards.DonationCooldown = timeArg.ToDateTime();
        rewards.Donations = 0;
        rewards.AllDonations = [];
    }
}
