using System.Collections;
using Engine.Rendering;

public partial class WeaponInterface
{
    const string MuzzleLightName = "Light_Muzzle";
    const string MuzzleLightSpareName = "Light_Muzzle (1)";
    const float MuzzleLightDuration = 0.05f;

    public GameObject? MuzzleFlash;

    /// <summary>The pooled flash by its template name, for models that cannot hold the template itself.</summary>
    public string MuzzleFlashTemplate = string.Empty;

    /// <summary>Where the flash shows when the shots start elsewhere (a held gun fired from its grip); else the fire-trail start.</summary>
    public Transform? MuzzlePoint;
    public GameObject? BulletShell;
    public GameObject? SmokeBarrel;
    public GameObject? ParticleSmokeBurst;
    public Transform? SmokeBarrelPosition;
    public Color MuzzleLightColor = Color.black;
    public float MuzzleLightMaxRange;
    public float MuzzleLightIntensityMax;
    public int SmokeBurstPercentToShow = 100;

    protected string _muzzleName = string.Empty;
    protected bool _haveMuzzle;
    protected string _bulletShellName = string.Empty;
    protected bool _haveShell;
    protected readonly List<Transform> _allMuzzless = [];
    protected GameObject? _smokeBarrel;
    protected ParticleSystem[] _smokeBarrelParticles = [];
    protected GameObject? _smokeBurst;
    protected ParticleSystem? _particleSmokeBurst;
    protected Light? _muzzleLight;
    protected float endTime;
    [NonSerialized] bool _muzzleFlashRoomMade;

    /// <summary>Barrel smoke and smoke burst that follow their points, the muzzle flash's name and light, the shell's name.</summary>
    void SetUpEffects()
    {
        SmokeBarrelPosition = FireTrailStartPoition;
        if (SmokeBarrel.Exists())
        {
            _smokeBarrel = Follower(SmokeBarrel, SmokeBarrelPosition);
            _smokeBarrelParticles = _smokeBarrel.GetComponentsInChildren<ParticleSystem>(true);
            foreach (var smoke in _smokeBarrelParticles)
                smoke.Stop();
        }
        if (ParticleSmokeBurst.Exists() && BurstSmokeParticlePosition.Exists())
        {
            _smokeBurst = Follower(ParticleSmokeBurst, BurstSmokeParticlePosition);
            _particleSmokeBurst = _smokeBurst.GetComponentInChildren<ParticleSystem>(true);
            _particleSmokeBurst?.Stop();
        }
        var flashName = MuzzleFlashPoolName;
        if (flashName.Length > 0)
        {
            _muzzleName = flashName;
            var light = FindChild(MuzzleLightName) ?? FindChild(MuzzleLightSpareName);
            _muzzleLight = light.Exists() ? light.GetComponent<Light>() : null;
            if (_muzzleLight.Exists())
            {
                _muzzleLight.color = MuzzleLightColor;
                endTime = 0f;
                duration = MuzzleLightDuration;
                _muzzleLight.enabled = false;
            }
            _haveMuzzle = true;
        }
        if (BulletShell.Exists())
        {
            _bulletShellName = BulletShell.name;
            _haveShell = true;
        }
    }

    /// <summary>The misc pool's flash this gun shows; a server player's copy shows the multiplayer one.</summary>
    internal string MuzzleFlashPoolName
    {
        get
        {
            var flashName = MuzzleFlash.Exists() ? MuzzleFlash.name : MuzzleFlashTemplate;
            return flashName.Length > 0 && weaponOwner == Enumerations.WeaponOwner.ServerPlayer ? flashName + "_MP" : flashName;
        }
    }

    /// <summary>
    /// Room for every copy the misc pool holds of this gun's flash, in the list of flashes it has shown and under its
    /// muzzle, so the first flashes of a fight add nothing: the pool reuses its oldest copy past that count. A pooled
    /// gun makes it when the pool makes the copy, any other gun at its first set-up, before it has shown a flash.
    /// Made once only: a set-up again with flashes still hung under the muzzle would count them twice.
    /// </summary>
    protected void ReserveMuzzleFlashes()
    {
        if (_muzzleFlashRoomMade)
            return;
        _muzzleFlashRoomMade = true;
        var copies = CombatEffectTemplates.CopiesOf(MuzzleFlashPoolName);
        _allMuzzless.EnsureCapacity(copies);
        var muzzle = MuzzlePoint.Exists() ? MuzzlePoint : FireTrailNode(GetComponent<WeaponParts>());
        muzzle.EnsureChildCapacity(muzzle.childCount + copies);
    }

    // A copy of the effect, made while inactive so it starts already following its point.
    static GameObject Follower(GameObject effect, Transform? point)
    {
        var copy = Instantiate(effect);
        copy.SetActive(false);
        var follow = copy.GetComponent<ParticlePosition>() ?? copy.AddComponent<ParticlePosition>();
        follow.Trans = point;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>The player's muzzle light shines for a moment after each shot, fading with the frame time.</summary>
    public void PlayMuzzleLight()
    {
        if (!_muzzleLight.Exists())
            return;
        if (endTime > 0f)
        {
            _muzzleLight.enabled = true;
            endTime -= Time.deltaTime;
            _muzzleLight.range = MuzzleLightMaxRange;
            _muzzleLight.intensity = MuzzleLightIntensityMax * (1f - Math.Clamp(Time.deltaTime, 0f, 1f));
        }
        else if (endTime < 0f)
        {
            _muzzleLight.enabled = false;
            endTime = 0f;
            _muzzleLight.range = 0f;
        }
    }

    public void StopWeaponMuzzleLight()
    {
        if (!_muzzleLight.Exists())
            return;
        _muzzleLight.enabled = false;
        endTime = 0f;
    }

    /// <summary>Restarts from time 0 the barrel smoke that is not playing, or stops what plays.</summary>
    public void TurnOnOffSmoke(bool state)
    {
        foreach (var smoke in _smokeBarrelParticles)
        {
            if (state && !smoke.isPlaying)
                ParticleRestart.Restart(smoke, true);
            else if (!state && smoke.isPlaying)
                smoke.Stop();
        }
    }

    public void TurnOnSmoke() => TurnOnOffSmoke(true);

    public void PlaySmokeBurst() => _particleSmokeBurst?.Play();

    /// <summary>The pooled muzzle flash at the muzzle point, only where the game camera sees it.</summary>
    public void InstantiateMuzzle()
    {
        var muzzle = MuzzlePoint.Exists() ? MuzzlePoint : FireTrailStartPoition;
        if (!_haveMuzzle || !muzzle.Exists() || !ResourceManager.IsGameCameraEnabled() || !MathHelper.IsPointVisible(ResourceManager.GameCamera, muzzle.position))
            return;
        var flash = ResourceManager.SpawnMisc(_muzzleName);
        if (flash is null)
            return;
        flash.SetParent(muzzle, false);
        flash.localPosition = Vector3.Zero;
        flash.localRotation = Quaternion.Identity;
        flash.localScale = Vector3.One;
        if (!_allMuzzless.Contains(flash))
            _allMuzzless.Add(flash);
        if (Type is not (Enumerations.WeaponType.RocketLauncher or Enumerations.WeaponType.Sniper))
            endTime = duration;
    }

    public void TurnOffCurrentMuzzle()
    {
        foreach (var flash in _allMuzzless.Where(f => f.Exists()))
            flash.gameObject.SetActive(false);
    }

    /// <summary>Ejects the shell once the moving part has opened the port, this many seconds after the shot.</summary>
    public IEnumerator InstantiateShell(float delay)
    {
        yield return new WaitForSeconds(delay);
        InstantiateShell();
    }

    /// <summary>A cartridge case thrown out of the ejection port; break-action guns and revolvers drop theirs while reloading.</summary>
    public void InstantiateShell()
    {
        if (ReloadAnimationType is ReloadType.ShotgunDounleBarrel or ReloadType.Revolver || !_haveShell)
            return;
        var shell = ResourceManager.SpawnMisc(_bulletShellName);
        if (shell is null)
            return;
        if (ShellSpawningPoint.Exists())
            shell.SetPositionAndRotation(ShellSpawningPoint.position, Rotation.LookRotation(ShellSpawningPoint.forward, Vector3.UnitY));
        var body = ResourceManager.GetRigidBodyFromCache(shell);
        if (!body.Exists())
            return;
        body.velocity = Vector3.Zero;
        body.AddForce(shell.up * GameRandom.Range(0.504f, 0.756f));
        body.AddForce(shell.right * GameRandom.Range(0.7f, 1.4f));
        body.AddTorque(GameRandom.insideUnitSphere * 3000f);
    }
}
