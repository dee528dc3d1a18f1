/// <summary>The beam of a sniper model: it reaches along its up axis to the first surface, up to 100 m.</summary>
public class LaserBeam : Behaviour
{
    const float Range = 100f;
    const float Width = 0.015f;

    /// <summary>Every layer but 9, 10, 13, 17 and 19.</summary>
    public int MaskToIgnore = ~(1 << 9 | 1 << 10 | 1 << 13 | 1 << 17 | 1 << 19);

    Ray _laserRay;
    bool _turnOffLaser;

    protected override void Update()
    {
        if (_turnOffLaser)
            return;
        _laserRay = new Ray(transform.position, Vector3.Normalize(transform.up));
        // The beam mesh spans twice its scale, so half the distance reaches the hit.
        var length = Physics.Raycast(_laserRay, out var hit, Range, MaskToIgnore) ? hit.distance / 2f : Range;
        transform.localScale = new Vector3(Width, length, Width);
    }

    public void TurnOffLaser()
    {
        _turnOffLaser = true;
        transform.localScale = Vector3.Zero;
    }

    public void TurnOnLaser() => _turnOffLaser = false;
}
