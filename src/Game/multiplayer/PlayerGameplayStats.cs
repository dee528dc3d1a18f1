/// <summary>The match statistics of every player, by player number; none outside a mission that keeps them.</summary>
public class PlayerGameplayStats : Behaviour
{
    public static PlayerGameplayStats? Instance;

    public Dictionary<int, PlayerStatPoints> StatPoints = [];

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
