/// <summary>An off-screen arrow toward one character; it flashes when that character shoots.</summary>
public class TargetArrowNew : Behaviour
{
    public Transform? Target;
    public bool IsPvpArrow;

    /// <summary>When the character last shot, in seconds of game time; negative before the first shot.</summary>
    public float LastShot = -1f;

    public void SetPvpArrow() => IsPvpArrow = true;

    public void SetOnShoot() => LastShot = Time.time;
}
