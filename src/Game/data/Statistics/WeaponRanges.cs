/*
 * Brings two differently shaped weapon sources into one immutable value, so that code such as
 * WeaponNoAttachments.Start need not know which one it came from. Each overload of Of reads its
 * source once and builds the start set and the maximum set.
 */
using Assets.DataModels;

/// <summary>A weapon's start and maximum values, whether its document or its parameter component holds them.</summary>
readonly record struct WeaponRanges(float Bullet, LevelledStats Start, LevelledStats Max)
{
    /// <summary>
    /// The ten values of each set are positional and must follow the same order as in the component
    /// overload below, or statistics change places unnoticed.
    /// </summary>
    public static WeaponRanges Of(WeaponDataModel w) =>
        new(w.A, new(w.B, w.F, w.H, w.J, w.N, w.Q, w.S, w.U, w.W, w.Y), new(w.C, w.G, w.I, w.K, w.O, w.R, w.T, w.V, w.X, w.Z));

    /// <summary>
    /// Names the order spelled out: rate of fire, accuracy, its reduction and regeneration, reload,
    /// ammo, then recoil X, Y and their random parts.
    /// </summary>
    public static WeaponRanges Of(WeaponParameters p) => new(
        p.BulletDmg_Start,
        new(p.RoundsPerMinute_Start, p.Accuracy_Start, p.AccuracyReductionPerBullet_Start, p.AccuracyRegenerationPerSecond_Start, p.ReloadingSpeed_Start,
            p.TotalAmmo_Start, p.RecoilDirection_X_Start, p.RecoilDirection_Y_Start, p.RecoilDirection_X_Random_Start, p.RecoilDirection_Y_Random_Start),
        new(p.RoundsPerMinute_Max, p.Accuracy_Max, p.AccuracyReductionPerBullet_Max, p.AccuracyRegenerationPerSecond_Max, p.ReloadingSpeed_Max,
            p.TotalAmmo_Max, p.RecoilDirection_X_Max, p.RecoilDirection_Y_Max, p.RecoilDirection_X_Random_Max, p.RecoilDirection_Y_Random_Max));
}
