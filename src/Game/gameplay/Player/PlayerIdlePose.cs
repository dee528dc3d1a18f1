using Engine.Animation;

/// <summary>
/// The local player's idle pose: the blend between the long-gun, handgun and aimed idles, the menu character's
/// one-handed hold and the pose the end-of-mission screens hold the character in.
/// </summary>
public sealed class PlayerIdlePose(PlayerControl player)
{
    const float InstantRate = 500f;
    const float IdleRate = 5f;
    const float MenuHandsRate = 2f;
    const float MenuHandgunHandsRate = 8f;

    static readonly int IdleAnimationId = Animator.StringToHash("IdleAnimation");
    static readonly int MenuId = Animator.StringToHash("Menu");

    float _idleTransition;
    float _handsWeight = 1f;

    /// <summary>Per frame in a mission: aiming snaps to the aimed idle, a handgun eases to its own.</summary>
    public void Update()
    {
        var aiming = Look.SmallZoom || player.IsShooting;
        var target = aiming ? -1f : player.HoldsHandgun() ? 1f : 0f;
        var rate = aiming ? InstantRate : IdleRate;
        _idleTransition += (target - _idleTransition) * MathUtil.Clamp01(Time.deltaTime * rate);
        player.SetFloat(IdleAnimationId, _idleTransition);
    }

    /// <summary>The menu character: a handgun, or a weapon on its way into the hands, is held in one hand.</summary>
    public void UpdateMenu()
    {
        var oneHanded = player.HoldsHandgun() || player.SwitchingWeapon;
        var (idle, hands, handsRate) = oneHanded ? (1f, 0f, MenuHandgunHandsRate) : (0f, 1f, MenuHandsRate);
        _idleTransition += (idle - _idleTransition) * MathUtil.Clamp01(Time.deltaTime * IdleRate);
        _handsWeight += (hands - _handsWeight) * MathUtil.Clamp01(Time.deltaTime * handsRate);
        player.SetFloat(IdleAnimationId, _idleTransition);
        player.SetFloat(MenuId, 1f);
        player.SetHandsWeight(_handsWeight);
    }

    /// <summary>A handgun is held low in one hand, so its pose lets the hands go; a long gun keeps both hands on it.</summary>
    public void HoldForEndScreen()
    {
        var handgun = player.HoldsHandgun();
        _idleTransition = handgun ? 1f : 0f;
        player.SetFloat(IdleAnimationId, _idleTransition);
        player.SetHandsWeight(handgun ? 0f : 1f);
    }

    /// <summary>Outside the menu the character's pose is not the menu's.</summary>
    public void LeaveMenuPose() => player.SetFloat(MenuId, 0f);
}
