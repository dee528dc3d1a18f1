/*
 * Makes the copies of template objects that dress a card: overlays, backgrounds, loops and the
 * particles of the turn. Most methods pick a template from the reward kind and rarity and hand it
 * to Place, which makes and resets the copy, or returns null when effects are skipped or a
 * reference is missing. The CanvasGroups of the loops are kept in fields, so that the Hide methods
 * can fade them out in a coroutine. SkipEffects stops later copies and destroys none already made,
 * so it has to come before the Instantiate calls.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;
using static Enumerations;

/// <summary>The card's overlays, glowing backgrounds and turn particles, made from the template's own effect templates.</summary>
public partial class CardPopUpButton
{
    const float FadeStep = 0.2f;
    const float FadeInterval = 0.02f;

    public RectTransform? OverlayParent;
    public RectTransform? BackgroundParent;
    public GameObject? CommonOverlay;
    public GameObject? RareOverlay;
    public GameObject? EpicOverlay;
    public GameObject? LegendaryOverlay;
    public GameObject? TokenOverlay;
    public GameObject? CashOverlay;
    public GameObject? DiamondsOverlay;
    public GameObject? CardDropAllRarityBackground;
    public GameObject? CardLoopAllRarityBackground;
    public GameObject? CommonLoop;
    public GameObject? RareLoop;
    public GameObject? EpicLoop;
    public GameObject? LegendaryLoop;
    public GameObject? CashLoop;
    public GameObject? DiamondsLoop;

    [NonSerialized] bool _skipEffects;
    [NonSerialized] CanvasGroup? _currentBackgroundLoopCanvas;
    [NonSerialized] CanvasGroup? _currentBackgroundLoopPerRarityCanvas;
    [NonSerialized] GameObject? _background;

    /// <summary>No overlay, background, loop or particle is made from now on; views that show the card at once use it.</summary>
    public void SkipEffects()
    {
        _skipEffects = true;
        WidgetFill.Show(Effects, false);
    }

    /// <summary>
    /// The kind decides first and rarity matters for items alone: a cash card takes CashOverlay
    /// whatever its CardType. A missing card or a rarity of None gets the common overlay.
    /// </summary>
    public void InstantiateOverlay() => Place(_dataToShow switch
    {
        RewardType.Cash => CashOverlay,
        RewardType.Diamonds => DiamondsOverlay,
        RewardType.Tokens => TokenOverlay,
        _ => (_card?.CardType ?? CardRarity.Common) switch
        {
            CardRarity.Rare => RareOverlay,
            CardRarity.Epic => EpicOverlay,
            CardRarity.Legendary => LegendaryOverlay,
            _ => CommonOverlay,
        },
    }, OverlayParent);

    public void InstantiateBackground()
    {
        // SetBackColor sets this flag after making its own loop, so later calls add no second
        // background to that card.
        if (!_dontShowBackground)
            Place(CardDropAllRarityBackground, BackgroundParent);
    }

    public void InstantiateLoopBackground()
    {
        if (!_dontShowBackground)
            _currentBackgroundLoopCanvas = Place(CardLoopAllRarityBackground, BackgroundParent)?.GetComponent<CanvasGroup>();
    }

    public void InstantiateLoopBackgroundPerRarity()
    {
        // Rarity gives a first choice that the kind may override: diamonds end with DiamondsLoop
        // even on an epic card, while tokens keep the rarity's loop. Template and state name are
        // chosen as a pair because the state is started by name on that template's Animator.
        var (loop, state) = (_card?.CardType ?? CardRarity.Common) switch
        {
            CardRarity.Rare => (RareLoop, "RareCardBackgroundLooping"),
            CardRarity.Epic => (EpicLoop, "EpicCardBackgroundLooping"),
            CardRarity.Legendary => (LegendaryLoop, "LegendaryCardBackgroundLooping"),
            _ => (CommonLoop, "CommonCardBackgroundLooping"),
        };
        (loop, state) = _dataToShow switch
        {
            RewardType.Cash => (CashLoop, "CashCardBackgroundLooping"),
            RewardType.Diamonds => (DiamondsLoop, "DiamondsCardBackgroundLooping"),
            _ => (loop, state),
        };
        if (Place(loop, BackgroundParent) is not { } copy)
            return;
        var animator = copy.GetComponent<Animator>();
        if (animator.Exists())
            animator.Play(state, 0, 0f);
        // Two handles on one copy: HideBackgroundPerRarity fades it through the canvas,
        // ClearBackground destroys it without a fade.
        _currentBackgroundLoopPerRarityCanvas = copy.GetComponent<CanvasGroup>();
        _background = copy;
    }

    public void HideBackground() => StartRoutine(Fade(_currentBackgroundLoopCanvas));

    public void HideBackgroundPerRarity() => StartRoutine(Fade(_currentBackgroundLoopPerRarityCanvas));

    public void ClearBackground()
    {
        // The fade may already have destroyed this same object; Exists is then false and nothing
        // is left to do.
        if (_background.Exists())
            Destroy(_background);
    }

    static System.Collections.IEnumerator Fade(CanvasGroup? loop)
    {
        // Tested again after each wait, so a loop that was never made, or was destroyed meanwhile,
        // ends the routine. From alpha 1 the steps give 0.8, 0.6, 0.4, 0.2 and about 0, roughly
        // 0.1 s in all and longer when frames outlast FadeInterval.
        while (loop.Exists())
        {
            loop.alpha -= FadeStep;
            if (loop.alpha <= 0f)
            {
                DestroyImmediate(loop.gameObject);
                yield break;
            }
            yield return new WaitForSeconds(FadeInterval);
        }
    }

    /// <summary>
    /// Unlike Place, this keeps the template's own scale and rotation and resets the position only.
    /// </summary>
    void InstantiateParticles(GameObject? particleToInstantiate)
    {
        if (_skipEffects || !particleToInstantiate.Exists() || !OverlayParent.Exists())
            return;
        var copy = Instantiate(particleToInstantiate, OverlayParent);
        copy.SetActive(true);
        copy.transform.localPosition = Vector3.Zero;
        var particles = copy.GetComponent<ParticleSystem>();
        if (!particles.Exists())
            return;
        // Clearing between stop and play restarts the burst from empty, without particles emitted
        // when the copy was activated.
        particles.Stop();
        particles.Clear();
        particles.Play();
    }

    GameObject? Place(GameObject? template, RectTransform? parent)
    {
        // Returns a plain null, so callers can chain ?. on the result.
        if (_skipEffects || !template.Exists() || !parent.Exists())
            return null;
        var copy = Instantiate(template, parent);
        copy.SetActive(true);
        copy.transform.localScale = Vector3.One;
        copy.transform.localRotation = Quaternion.Identity;
        if (copy.GetComponent<RectTransform>() is { } rect && rect.Exists())
            rect.anchoredPosition = Vector2.Zero;
        return copy;
    }
}
