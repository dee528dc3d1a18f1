public partial class WeaponInterface
{
    const float RifleStockLimit = 0.55f;
    const float HandGunStockLimit = 0.65f;
    const float ShortestStock = 0.01f;
    const float StockPoseRange = 0.47f;

    /// <summary>
    /// How far the stock reaches behind the weapon's origin, as the idle pose's share: 0.01 of the limit when the
    /// shoulder point lies in front of the origin, at most the animation kind's limit.
    /// </summary>
    public void CalculateStockDistance()
    {
        if (!StockTransformPosition.Exists() || !StockTransform.Exists())
            return;
        var zp = transform.InverseTransformPoint(StockTransformPosition.position).Z;
        var zs = transform.InverseTransformPoint(StockTransform.position).Z;
        var d = zp > 0f ? 0f : MathF.Abs(zp) + MathF.Abs(zs);
        var limit = WeaponAnimationType == AnimationType.HandGun ? HandGunStockLimit : RifleStockLimit;
        StockDistance = Math.Clamp(d, ShortestStock, limit) / limit * StockPoseRange;
    }
}
