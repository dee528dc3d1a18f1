using Engine.Animation;

/// <summary>The aircraft flying over the crime map: each of its own size, and out of step with the others.</summary>
public class AirplaneControl : Behaviour
{
    const string State = "Airplane";
    const float Stagger = 0.4f;

    public Animator[] waveAnimators = [];
    public bool setAnim;

    protected override void Start()
    {
        waveAnimators = GetComponentsInChildren<Animator>();
        for (var i = 0; i < waveAnimators.Length; i++)
        {
            waveAnimators[i].transform.localScale = Vector3.One * SceneryRandom.Range(0.9f, 1.4f);
            waveAnimators[i].Play(State, 0, i * Stagger);
        }
    }

    protected override void Update()
    {
        if (setAnim)
            return;
        foreach (var animator in waveAnimators)
            animator.Play(State, 0, SceneryRandom.Range(0f, 1f));
        setAnim = true;
    }
}
