public partial class WeaponInterface
{
    /// <summary>
    /// The record a shot delivers as "OnHit" to the object it hit. Each shooter refills one instance per delivery, so a
    /// receiver copies what it keeps.
    /// </summary>
    public class HitObjectInfo
    {
        public float Damage;
        public float ObjectDamage;
        public RaycastHit RaycastHit;
        public Ray ShootRay;
        public GameObject? Shooter;
        public LayerMask ShootingRayMask;
        public bool WeaponIntersectedWithWall;
        public short MultiplayerShooterPhotonviewID = -1;
        public Enumerations.WeaponOwner WeaponOwner;

        /// <summary>A copy carrying another ray hit, as a shot passed on behind a pass-through object.</summary>
        public HitObjectInfo With(RaycastHit hit) => new()
        {
            Damage = Damage,
            ObjectDamage = ObjectDamage,
            RaycastHit = hit,
            ShootRay = ShootRay,
            Shooter = Shooter,
            ShootingRayMask = ShootingRayMask,
            WeaponIntersectedWithWall = WeaponIntersectedWithWall,
            MultiplayerShooterPhotonviewID = MultiplayerShooterPhotonviewID,
            WeaponOwner = WeaponOwner,
        };
    }
}
