using Engine.Toolkit.AudioItems;
using Engine.Animation;
using Engine.Rendering;

/// <summary>
/// The crate model of the reveal, one per crate type: it shows with its opening sound, and its own animation calls
/// the drop, the hit on the ground, the glow, the menu's flash and its leaving at their marked moments.
/// </summary>
public class OpenCrate : Behaviour
{
    public ParticleSystem? HitGroundParticles;
    public ParticleSystem? GlowParticles;
    public ParticleSystem? FlashParticles;
    public Animator? CrateAnimator;
    public bool DropFirstCard;
    public string OpeningSoundName = string.Empty;
    /// <summary>Seconds from the model's appearance until its first card may show.</summary>
    public float AnimationTime;

    [NonSerialized] Animator? _flashEffect;

    protected override void Awake()
    {
        _flashEffect = ResourceManagerUI.FlashEffectAnim;
        if (_flashEffect.Exists() && _flashEffect.gameObject.activeSelf)
            _flashEffect.gameObject.SetActive(false);
    }

    public void ShowCrate()
    {
        Play("Show");
        if (OpeningSoundName.Length > 0)
            AudioController.PlaySound(OpeningSoundName);
    }

    public void PopUpCrate() => Play("DropCard");

    public void HitGround() => Restart(HitGroundParticles);

    public void Glow() => Restart(GlowParticles);

    public void Flash()
    {
        if (!_flashEffect.Exists())
            return;
        if (!_flashEffect.gameObject.activeSelf)
            _flashEffect.gameObject.SetActive(true);
        _flashEffect.Play("Flash", 0, 0f);
    }

    public void DropFirstCardTrigger() => DropFirstCard = true;

    public void HideCrate()
    {
        Play("Hide");
        // Called from the model's own animation, so it goes at the frame's end rather than under the animator.
        Destroy(gameObject);
    }

    void Play(string state)
    {
        if (CrateAnimator.Exists())
            CrateAnimator.Play(state, 0, 0f);
    }

    static void Restart(ParticleSystem? particles)
    {
        if (!particles.Exists())
            return;
        particles.Stop();
        particles.Clear();
        particles.Play();
    }
}
