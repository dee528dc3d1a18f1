/*
 * Starts the animator state directly and then sets its Show flag to match; without an Anim both
 * calls do nothing.
 */
using Engine.Animation;

/// <summary>Plays the warning-wave animation in and out.</summary>
public class Fade : Behaviour
{
    public Animator? Anim;

    public void ShowAnimation() => Play("WarningWave", true);

    public void HideAnimation() => Play("WarningWaveHide", false);

    void Play(string state, bool shown)
    {
        if (!Anim.Exists())
            return;
        Anim.Play(state);
        Anim.SetBool("Show", shown);
    }
}
