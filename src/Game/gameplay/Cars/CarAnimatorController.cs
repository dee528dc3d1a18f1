/*
 * Keeps door animators switched off except while a door motion plays. Start disables them,
 * OpenDoor enables one and puts it on the active list, and Update disables and unlists it once its
 * state has nearly finished. CloseDoor only changes the parameter and leaves the list alone.
 */
using Engine.Animation;

/// <summary>Opens and closes a car's doors, one animator per door; an animator rests once its motion has played.</summary>
public class CarAnimatorController : Behaviour
{
    const string OpenParameter = "OpenDoor";
    /// <summary>
    /// Normalized time reaches 1 at the end of the first pass, so this counts a motion as done just
    /// before.
    /// </summary>
    const float Finished = 0.99f;

    public enum Doors
    {
        FL,
        FR,
        Rl,
        RR,
    }

    public Animator? DoorFLAnimator;
    public Animator? DoorFRAnimator;
    public Animator? DoorRLAnimator;
    public Animator? DoorRRAnimator;

    [NonSerialized] public List<Animator> _activeAnimators = [];

    protected override void Start()
    {
        foreach (var animator in new[] { DoorFLAnimator, DoorFRAnimator, DoorRLAnimator, DoorRRAnimator })
            if (animator.Exists())
                animator.enabled = false;
    }

    /// <summary>
    /// A value outside the enum gives null, which both callers ignore.
    /// </summary>
    Animator? Of(Doors door) => door switch
    {
        Doors.FL => DoorFLAnimator,
        Doors.FR => DoorFRAnimator,
        Doors.Rl => DoorRLAnimator,
        Doors.RR => DoorRRAnimator,
        _ => null,
    };

    public void OpenDoor(Doors door)
    {
        if (Of(door) is not { } animator || !animator.Exists())
            return;
        animator.enabled = true;
        animator.SetBool(OpenParameter, true);
        _activeAnimators.Add(animator);
    }

    /// <summary>A rested animator shows the change only once it is woken again.</summary>
    public void CloseDoor(Doors door)
    {
        if (Of(door) is { } animator && animator.Exists())
            animator.SetBool(OpenParameter, false);
    }

    protected override void Update()
    {
        // ToList takes a snapshot, so the loop may remove from the list it was filtered from.
        // Destroyed animators are dropped too, and a door listed twice is removed twice.
        foreach (var animator in _activeAnimators.Where(a => !a.Exists() || a.GetCurrentAnimatorStateInfo(0).normalizedTime > Finished).ToList())
        {
            if (animator.Exists())
                animator.enabled = false;
            _activeAnimators.Remove(animator);
        }
    }
}
