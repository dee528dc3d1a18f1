/// <summary>The idle pose the end-of-mission screens hold the character in.</summary>
public partial class PlayerControl
{
    /// <summary>A handgun is held low in one hand, so its pose lets the hands go; a long gun keeps both hands on it.</summary>
    public void UpdateIdleEndScreen()
    {
        var handgun = HoldsHandgun();
        _idleTransition = handgun ? 1f : 0f;
        if (_animator.Exists())
            _animator.SetFloat(IdleAnimationId, _idleTransition);
        if (HandsIK is { } ik)
            ik.Weights = handgun ? 0f : 1f;
    }
}
