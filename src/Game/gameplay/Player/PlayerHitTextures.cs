/// <summary>Turns bullet hits on the player into damage-direction arrows around the screen centre; a burst within one frame places one arrow.</summary>
public class PlayerHitTextures : Behaviour
{
    const float BlockTime = 0.001f;

    public bool _blocked;
    public float _blockTimer;

    /// <summary>One arrow for a hit whose direction runs from the shooter toward the camera.</summary>
    public void OnHit(Vector3 direction)
    {
        if (_blocked)
            return;
        _blocked = true;
        _blockTimer = BlockTime;
        var forward = transform.forward;
        var angle = MathHelper.SignedAngleBetween(direction, -forward, Vector3.UnitY);
        var magnitude = (direction + forward).Length();
        if (ResourceManager.HUDControl is { HitArrowContainer: { } container } && container.Exists())
            container.InstantiateHitArrow(angle, magnitude, direction);
    }

    protected override void Update()
    {
        if (_blockTimer > 0f)
            _blockTimer -= Time.deltaTime;
        else
            _blocked = false;
    }
}
