using Engine.Animation;

/// <summary>The map's animated waves: each starts at its own point of the cycle and has its own size.</summary>
public class WaveAnimationControl : Behaviour
{
    protected override void Start()
    {
        foreach (var animator in GetComponentsInChildren<Animator>())
        {
            animator.Play("wave", 0, GameRandom.Range(0.2f, 0.8f));
            animator.transform.localScale *= GameRandom.Range(0.7f, 1.3f);
        }
    }
}
