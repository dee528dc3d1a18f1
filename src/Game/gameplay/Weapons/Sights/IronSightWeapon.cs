/// <summary>An iron sight that kicks on a shot and settles back to its rest position.</summary>
public class IronSightWeapon : Behaviour
{
    const float SettleRate = 10f;
    const float SideKick = 0.0005f;

    Vector3 _position;

    protected override void Start() => _position = transform.localPosition;

    protected override void Update() =>
        transform.localPosition = Vector3.Lerp(transform.localPosition, _position, MathUtil.Clamp01(SettleRate * Time.deltaTime));

    /// <summary>Kicks the sight a little sideways and mostly back along the barrel.</summary>
    public void Shoot() =>
        transform.localPosition += new Vector3(GameRandom.Range(-SideKick, SideKick), GameRandom.Range(-SideKick, SideKick), GameRandom.Range(-0.05f, 0.02f));

    /// <summary>Sight smoke went with the old particle emitters; the call is only logged.</summary>
    public void TurnOnOffSmoke(bool state) => Debug.Log("ParticleEmitter is obsolete");
}
