using Engine.Animation;
using Engine.Rendering;

/// <summary>The switches the celebration screens share: an animator on or off, a particle effect shown from its start.</summary>
public static class CelebrationEffects
{
    public static void Switch(Animator? animator, bool on)
    {
        if (animator != null)
            animator.enabled = on;
    }

    public static void Restart(ParticleSystem? effect)
    {
        if (!effect.Exists())
            return;
        effect.gameObject.SetActive(true);
        effect.Clear();
        effect.Play();
    }
}
