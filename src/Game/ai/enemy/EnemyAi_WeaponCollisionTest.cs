/// <summary>Notices, while the enemy fires, that its gun pokes into a wall, so that its shots stop counting and it moves away.</summary>
public class EnemyAi_WeaponCollisionTest : Behaviour
{
    public EnemyAi_Container? EnemyContainer;
    public Transform? RayStart;
    public Transform? RayEnd;
    public LayerMask _wallMask = 0x20000000;

    Ray _weaponRay;

    protected override void Update() => Test();

    public void Test()
    {
        if (!EnemyContainer.Exists() || !RayStart.Exists() || !RayEnd.Exists() || EnemyContainer.SensoryData.WeaponInWall
            || !EnemyContainer.ShootControl.Exists() || !EnemyContainer.ShootControl.IsShooting())
            return;
        var offset = RayEnd.position - RayStart.position;
        var length = offset.Length();
        _weaponRay = new Ray(RayStart.position, length > 1e-5f ? offset / length : Vector3.Zero);
        if (Physics.Raycast(_weaponRay, out _, length, _wallMask))
            EnemyContainer.SensoryData.WeaponInWall = true;
    }
}
