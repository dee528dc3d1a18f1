/// <summary>The hit points of one detachable part of a car; every counted hit takes the whole part of <see cref="HitDamage"/>.</summary>
public class CarPart : Behaviour
{
    public GameObject? Object;
    public int Hp;
    public float HitDamage = 15f;

    protected override void Start() => Object = gameObject;

    /// <summary>The damage one counted hit takes.</summary>
    public int Damage => (int)HitDamage;
}
