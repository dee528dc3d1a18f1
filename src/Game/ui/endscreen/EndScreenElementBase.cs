using System.Collections;
using Engine.Animation;
using Engine.Toolkit.AudioItems;
using Engine.UI;

/// <summary>
/// One result card of the end-of-mission screen: it fades in, then plays its content and raises
/// <see cref="OnAnimationFinish"/>, which shows the next card.
/// </summary>
public class EndScreenElementBase : Behaviour
{
    const float FadeSeconds = 0.25f;
    const float PopStep = 0.1f;
    const int PopSteps = 5;

    public event Action? OnAnimationFinish;

    int _scaleCount;
    readonly Vector3 _startScale = new(1.5f, 1.5f, 1f);
    Vector3 _currentScale = Vector3.One;

    /// <summary>Shows the card; once it has faded in, its content starts.</summary>
    public void FadeInAnimation()
    {
        AudioController.PlaySound("ShowRewardElement");
        var animator = GetComponent<Animator>();
        if (animator.Exists())
        {
            animator.ResetTrigger("FadeOut");
            animator.SetTrigger("FadeIn");
        }
        StartRoutine(FadeIn());
    }

    // The card's own fade, whose end starts the content as the fade-in's closing event would.
    IEnumerator FadeIn()
    {
        var group = GetComponent<CanvasGroup>();
        for (var t = 0f; group.Exists() && t < FadeSeconds; t += Time.deltaTime)
        {
            group.alpha = t / FadeSeconds;
            yield return null;
        }
        if (group.Exists())
            group.alpha = 1f;
        StartContentAnimation();
    }

    /// <summary>The card's content; a plain card has none and finishes at once.</summary>
    public virtual void StartContentAnimation() => AnimationFinish();

    public void AnimationFinish() => OnAnimationFinish?.Invoke();

    /// <summary>The pop of a counting number: 1.5 falling by 0.1 a call to 1.0, then back to 1 and again.</summary>
    public void ScaleObject(Transform? target, bool reset)
    {
        if (reset || _scaleCount > PopSteps)
        {
            _scaleCount = 0;
            _currentScale = Vector3.One;
        }
        else
        {
            _currentScale = _scaleCount == 0 ? _startScale : _currentScale with { X = _currentScale.X - PopStep, Y = _currentScale.Y - PopStep };
            _scaleCount++;
        }
        if (target.Exists())
            target.localScale = _currentScale;
    }
}
