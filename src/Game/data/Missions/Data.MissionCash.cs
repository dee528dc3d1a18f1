using Assets.DataModels;
using static Enumerations;

/// <summary>The cash a heist pays, known before it starts: the instant cash and, while a crate slot is free, the crate's safehouse cash.</summary>
public static partial class Data
{
    const int CrateSlots = 4;

    /// <summary>A single-player mission's cash; the rating and play time do not change it.</summary>
    public static int GetMissionCash(MissionDifficulty difficulty, int rating, float playTime)
    {
        var linear = EquipItem.PlayedMissionType == PlayedMissionType.SinglePlayerLinearProgression
            ? MetaData.LinearProgressionSequence?.Missions?.ElementAtOrDefault(EquipItem.CurrenPlayedLinearProgressionMission)
            : null;
        var line = GetCashRange(CrateType.Silver, linear?.CrateLevel ?? Player.Region);
        var (safehouseShare, instantShare) = MultipliersForPlayTime(playTime);
        float instant = linear is not null ? linear.InstantCash : difficulty switch
        {
            MissionDifficulty.Hard => instantShare * (line?.Hard_InstantCash ?? 0),
            MissionDifficulty.Normal => instantShare * (line?.Medium_InstantCash ?? 0),
            MissionDifficulty.Easy => instantShare * (line?.Easy_InstantCash ?? 0),
            _ => 0,
        };
        var safehouse = Player.Crates.Count < CrateSlots ? safehouseShare * (line?.SafeHouseCashMin ?? 0) : 0;
        return Nearest(safehouse) + Nearest(instant);
    }

    /// <summary>A multiplayer mission's cash; the fail rate does not change it.</summary>
    public static int GetMultiplayerMissionCash(int failRate)
    {
        var region = UnlockedScenesPerRegionDataModel.RegionId(Player.Region);
        var instant = MetaData.MP_Rewards?.Rewards?.Find(r => r.Region == region)?.InstantCashMin ?? 0;
        var line = GetCashRange(CrateType.Silver, Player.Region);
        var (safehouseShare, _) = MultipliersForPlayTime(0);
        var safehouse = Player.Crates.Count > CrateSlots - 1 ? 0 : safehouseShare * (line?.SafeHouseCashMin ?? 0);
        return Nearest(safehouse) + Nearest(instant);
    }

    // Play time scales neither part of the pay.
    static (float SafeHouseCashMultiplier, float InstantCashMultiplier) MultipliersForPlayTime(float playTime) => (1f, 1f);

    internal static int Nearest(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
