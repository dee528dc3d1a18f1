using Engine.Animation;

/// <summary>A chase car's bumper: the local player is thrown down, hurt a little and gets up once the car has passed.</summary>
public sealed class PlayerKnockDown(PlayerControl player)
{
    const float CarKnockDownDamage = 0.08f;
    const float CarContactTime = 0.5f;
    const float StandUpFirst = 1.2f;
    const float StandUpRepeat = 0.2f;

    static readonly int FallId = Animator.StringToHash("Fall");
    static readonly int FallTypeId = Animator.StringToHash("FallType");

    /// <summary>Knocked down by a car; the get-up animation clears it.</summary>
    public bool Fall;

    float _carContactTimer = -1f;

    /// <summary>A car touches the player: the get-up waits for it to pass.</summary>
    public bool InCarContact => _carContactTimer > 0f;

    public void Hit(Vector3 carDirection)
    {
        if (player.Down || Fall)
            return;
        player.ExitCover();
        if (player.MoveSc is { } move)
        {
            move.ResetCurrentCover();
            move.ResetInstantMove();
        }
        if (player.LookSc is { } look)
            look.ResetCameraSide();
        player.TakeDamageExplosion(null, player.StartHp * CarKnockDownDamage);
        Fall = true;
        player.SetBool(FallId, true);
        player.InvokeRepeating(nameof(PlayerControl.StandUp), StandUpFirst, StandUpRepeat);
        player.StopFighting();
        player.SetFloat(FallTypeId, VectorExt.Angle(player.transform.forward, carDirection) < 90f ? 0f : 1f);
    }

    public void TouchCar() => _carContactTimer = CarContactTime;

    /// <summary>Per frame: the car contact wears off.</summary>
    public void Update()
    {
        if (_carContactTimer >= 0f)
            _carContactTimer -= Time.deltaTime;
    }

    public void StandUp()
    {
        if (_carContactTimer > 0f)
            return;
        player.CancelInvoke(nameof(PlayerControl.StandUp));
        player.SetBool(FallId, false);
    }
}
