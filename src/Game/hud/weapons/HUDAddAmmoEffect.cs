using Engine.Animation;

/// <summary>The HUD's flash when ammunition is picked up.</summary>
public class HUDAddAmmoEffect : Behaviour
{
    public const string AddAmmoState = "Add Ammo";

    public Animator? Anim;

    public void StartAnimation()
    {
        if (Anim.Exists())
            Anim.Play(AddAmmoState, 0, 0f);
    }
}
