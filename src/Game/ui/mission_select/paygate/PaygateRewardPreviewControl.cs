/*
 * Maps each of three reward states to one fixed combination of mask, collected mark and effect,
 * all applied by Show.
 */
using Engine.UI;

/// <summary>A pay gate's reward preview: locked, open to collect, or collected.</summary>
public class PaygateRewardPreviewControl : Behaviour
{
    public Image? Mask;
    public CanvasGroup? Collected;
    public CanvasGroup? Effect;

    public void SetLocked() => Show(true, 0f, 0f);

    public void SetUnlocked() => Show(false, 0f, 1f);

    public void SetCollected() => Show(true, 1f, 0f);

    /// <summary>
    /// The mask is switched by activating its object, whereas the two groups stay active and only
    /// change alpha, 0 being invisible.
    /// </summary>
    void Show(bool mask, float collected, float effect)
    {
        Mask?.gameObject.SetActive(mask);
        if (Collected != null)
            Collected.alpha = collected;
        if (Effect != null)
            Effect.alpha = effect;
    }
}
