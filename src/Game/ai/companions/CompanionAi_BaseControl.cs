/// <summary>A companion's health, lowered by explosions.</summary>
public class CompanionAi_BaseControl : Behaviour
{
    public float _health = -1f;

    protected override void Awake()
    {
        var container = GetComponent<CompanionAi_Container>();
        if (container.Exists())
            _health = container!.Parameters.Basic.Health;
    }

    /// <summary>Lowers the health; true when the companion died of it. Nothing during an intro or after the mission's end.</summary>
    public bool TakeDamageExplosion(GameObject explosion, float dmg)
    {
        if (MissionManager.IntroInProgress || MissionManager.MissionEnded || _health <= 0f)
            return false;
        _health -= dmg;
        return _health <= 0f;
    }
}
