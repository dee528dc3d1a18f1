using Engine.Rendering;

/// <summary>The player's mesh muzzle flash: the enemy's flash with a big, spinning, flickering flash that can be left out.</summary>
public class MuzzleFlash : MuzzleFlashEnemy
{
    public GameObject? BigFlash;

    /// <summary>Spin of the big flash about its z axis, degrees per second.</summary>
    public float BigFlashTexture;

    Vector3 _bigFlashStartScale;
    bool _muzzleFireWithBigFire = true;

    protected override void Start()
    {
        if (BigFlash.Exists())
            _bigFlashStartScale = BigFlash.transform.localScale;
        base.Start();
        // The player's flash starts hidden until a shot enables it.
        DisableMuzzleFlash();
    }

    public void TurnOnBigMuzzleFire() => _muzzleFireWithBigFire = true;

    public void TurnOffBigMuzzleFire() => _muzzleFireWithBigFire = false;

    public override void EnableMuzzleFlash()
    {
        base.EnableMuzzleFlash();
        if (!_muzzleFireWithBigFire && BigFlash.Exists() && BigFlash.GetComponent<MeshRenderer>() is { } big)
            big.enabled = false;
    }

    protected override void Animate()
    {
        base.Animate();
        if (!BigFlash.Exists())
            return;
        var r = Random.Range(-0.3f, 0.3f);
        var big = BigFlash.transform;
        big.localScale = new Vector3(_bigFlashStartScale.X + r, _bigFlashStartScale.Y + r, 0f);
        big.localRotation *= Rotation.AngleAxis(BigFlashTexture * Time.deltaTime, Vector3.UnitZ);
    }
}
