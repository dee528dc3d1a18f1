using Engine.Animation;

/// <summary>The map's animated waves: each starts at its own point of the cycle and has its own size.</summary>
public class WaveAnimationControl : Behaviour
{
    protected override void Start()
    {
        foreach (var animator in GetComponentsInChildren<Animator>())
        {
            animator.Play("wave", 0, SceneryRandom.Range(0.2f, 0.8f));
            animator.transform.localScale *= SceneryRandom.Range(0.7f, 1.3f);
        }
    }
}
