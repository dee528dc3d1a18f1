using Assets.DataModels;
using static Enumerations;

/// <summary>The cash a heist pays, known before it starts.</summary>
public static partial class Data
{
    /// <summary>A single-player mission's instant cash in the player's region; the rating and play time do not change it.</summary>
    public static int GetMissionCash(MissionDifficulty difficulty, int rating, float playTime)
    {
        var line = MetaData.MissionCashReward?.Silver?.ElementAtOrDefault(Player.Region - 1);
        return difficulty switch
        {
            MissionDifficulty.Hard => line?.Hard_InstantCash ?? 0,
            MissionDifficulty.Normal => line?.Medium_InstantCash ?? 0,
            MissionDifficulty.Easy => line?.Easy_InstantCash ?? 0,
            _ => 0,
        };
    }
}
